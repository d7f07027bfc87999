namespace Quillex.Catalogue;

/// <summary>The system fonts each language prefers: first those of Debian, then those of Windows and macOS.</summary>
public static class Fonts
{
    private static readonly Font Round = new("Comfortaa", "Noto Sans", "Segoe UI", "Arial Rounded MT Bold", "DejaVu Sans") { ThinFamilies = ["Comfortaa"] };
    // The round font draws the small Cyrillic t like an italic m, which a child who is learning to read has not met.
    private static readonly Font Cyrillic = new("Noto Sans", "Segoe UI", "DejaVu Sans");
    private static readonly Font Hebrew = new("Noto Sans Hebrew", "Segoe UI", "Arial Hebrew");
    private static readonly Font Arabic = new("Noto Sans Arabic", "Segoe UI", "Geeza Pro");
    private static readonly Font Korean = new("NanumSquareRound", "NanumGothic", "Malgun Gothic", "Apple SD Gothic Neo") { ThinFamilies = ["NanumSquareRound"] };
    private static readonly Font Chinese = new("Droid Sans Fallback", "Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC");

    public static Font For(LanguageType language) => language switch
    {
        LanguageType.Russian => Cyrillic,
        LanguageType.Hebrew => Hebrew,
        LanguageType.Arabic => Arabic,
        LanguageType.Korean => Korean,
        LanguageType.Chinese => Chinese,
        _ => Round,
    };
}
