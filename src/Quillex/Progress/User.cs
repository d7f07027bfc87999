using System.Globalization;
using System.Text;
using Quillex.Catalogue;

namespace Quillex.Progress;

/// <summary>Everything the game remembers about a child. The fields are stored in this order, under these names.</summary>
public sealed partial class User
{
    /// <summary>The longest name a parent can give: as much as the account screen shows on one line.</summary>
    public const int MaxNameLength = 24;

    public int numVersion;
    public string name = "";
    public int pieces;
    public int language;

    /// <summary>The child has not seen a world map yet.</summary>
    public bool firstTime;

    /// <summary>In seconds.</summary>
    public float timePlayed;

    public bool soundOn;
    public bool musicOn;
    public bool guideOn;
    public bool autoNextLevelOn;
    public WorldSave[] worlds = [];

    /// <summary>The furthest time-trial package unlocked.</summary>
    public int currentLevel;

    public User() : this("no name") { }

    public User(string name) => ConstructUser(name);

    public static bool IsAnyCharacterRightToLeft(string s) => s.EnumerateRunes().Any(rune => IsRandALCat(rune.Value));

    /// <summary>Whether a code point is a right-to-left letter or sign; the scripts' vowel marks and digits are not.</summary>
    public static bool IsRandALCat(int c) =>
        c is 0x200F
        || (c is >= 0x05BE and <= 0x085E or >= 0xFB1D and <= 0xFDFC or >= 0xFE70 and <= 0xFEFC or >= 0x10800 and <= 0x10B7F
            && c is not (>= 0x0600 and <= 0x0607 or 0x0609 or 0x060A or 0x060C or 0x060E or 0x060F or >= 0x0660 and <= 0x066C
                or 0x06DD or 0x06DE or 0x06E9 or >= 0x06F0 and <= 0x06F9 or >= 0x07F6 and <= 0x07F9 or 0xFB29 or >= 0xFD3E and <= 0xFD4F)
            && CharUnicodeInfo.GetUnicodeCategory(c)
                is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.OtherNotAssigned));

    /// <summary>
    /// A name of characters that a name may hold (<see cref="IsNameCharacter"/>), and without the halves of a
    /// surrogate pair that stand alone, which no stored form can hold either.
    /// </summary>
    public static string CleanName(string name)
    {
        var clean = new StringBuilder(name.Length);
        for (var i = 0; i < name.Length; i++)
        {
            if (char.IsSurrogatePair(name, i))
            {
                if (IsNameCharacter(char.ConvertToUtf32(name[i], name[i + 1])))
                    clean.Append(name, i, 2);
                i++;
            }
            else if (IsNameCharacter(name[i]))
                clean.Append(name[i]);
        }

        return clean.ToString();
    }

    /// <summary>
    /// Whether a code point may stand in a name. Control characters may not, nor the direction overrides and isolates,
    /// which could make a name show as other letters than those it holds, nor the two that a document of the record
    /// cannot hold (U+FFFE and U+FFFF).
    /// </summary>
    public static bool IsNameCharacter(int codePoint) =>
        Rune.TryCreate(codePoint, out var rune) && !Rune.IsControl(rune)
        && codePoint is not (>= 0x202A and <= 0x202E or >= 0x2066 and <= 0x2069 or 0xFFFE or 0xFFFF);

    public void ConstructUser(string name)
    {
        this.name = CleanName(name);
        (numVersion, pieces, language, timePlayed, currentLevel) = (Globals.Version, 0, (int)LanguageType.English, 0, 0);
        (firstTime, soundOn, musicOn, guideOn, autoNextLevelOn) = (true, true, true, true, false);
        worlds = [.. Enumerable.Range(0, Globals.NumberOfStandardWorlds).Select(WorldSave.CreateEmpty)];
    }

    /// <summary>In logical order, like every text; labels lay out right-to-left names themselves.</summary>
    public string GetName() => CleanName(name);

    public LanguageType GetLanguage() => (LanguageType)language;

    public void SetLanguage(LanguageType value) => language = (int)value;

    /// <summary>Raises a position's stars and saves; fewer stars than before change nothing.</summary>
    public void CompletedLevel(int numWorld, int numLevelPackage, int numLevel, int numStars) =>
        Raise(ref worlds[numWorld].packages[numLevelPackage].levels[numLevel], numStars);

    /// <summary>Raises a package's result and saves; a lower result changes nothing.</summary>
    public void CompletedPackage(int numWorld, int numPackage, int numStars) => Raise(ref worlds[numWorld].packages[numPackage].test, numStars);

    private static void Raise(ref int stored, int value)
    {
        if (value <= stored)
            return;

        stored = value;
        SaveLoad.Save();
    }
}
