using System.Text;
using System.Xml.Linq;

namespace Quillex.Progress;

/// <summary>The form a record has on the device: an element for each field, as Base64 of the XML document.</summary>
public static class UserXml
{
    public static string Write(User user)
    {
        var root = new XElement(nameof(User),
            new XElement(nameof(user.numVersion), user.numVersion),
            new XElement(nameof(user.name), User.CleanName(user.name)),
            new XElement(nameof(user.pieces), user.pieces),
            new XElement(nameof(user.language), user.language),
            new XElement(nameof(user.firstTime), user.firstTime),
            new XElement(nameof(user.timePlayed), user.timePlayed),
            new XElement(nameof(user.soundOn), user.soundOn),
            new XElement(nameof(user.musicOn), user.musicOn),
            new XElement(nameof(user.guideOn), user.guideOn),
            new XElement(nameof(user.autoNextLevelOn), user.autoNextLevelOn),
            new XElement(nameof(user.worlds), user.worlds.Select(Write)),
            new XElement(nameof(user.currentLevel), user.currentLevel));
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(root.ToString(SaveOptions.DisableFormatting)));
    }

    /// <summary>Throws on anything that is not a record. A missing element keeps a new record's value.</summary>
    public static User Read(string stored)
    {
        // Older writers stored their whole buffer, with zero bytes after the document.
        using var document = new MemoryStream(Convert.FromBase64String(stored).AsSpan().TrimEnd((byte)0).ToArray());
        var root = XElement.Load(document);
        if (root.Name != nameof(User))
            throw new FormatException($"The record's root is \"{root.Name}\".");

        var user = new User();
        user.numVersion = (int?)root.Element(nameof(user.numVersion)) ?? user.numVersion;
        user.name = (string?)root.Element(nameof(user.name)) ?? user.name;
        user.pieces = (int?)root.Element(nameof(user.pieces)) ?? user.pieces;
        user.language = (int?)root.Element(nameof(user.language)) ?? user.language;
        user.firstTime = (bool?)root.Element(nameof(user.firstTime)) ?? user.firstTime;
        user.timePlayed = (float?)root.Element(nameof(user.timePlayed)) ?? user.timePlayed;
        user.soundOn = (bool?)root.Element(nameof(user.soundOn)) ?? user.soundOn;
        user.musicOn = (bool?)root.Element(nameof(user.musicOn)) ?? user.musicOn;
        user.guideOn = (bool?)root.Element(nameof(user.guideOn)) ?? user.guideOn;
        user.autoNextLevelOn = (bool?)root.Element(nameof(user.autoNextLevelOn)) ?? user.autoNextLevelOn;
        user.worlds = [.. root.Elements(nameof(user.worlds)).Elements().Select(ReadWorld)];
        user.currentLevel = (int?)root.Element(nameof(user.currentLevel)) ?? user.currentLevel;
        return user;
    }

    private static XElement Write(WorldSave world) => new(nameof(WorldSave), new XElement(nameof(world.packages), world.packages.Select(Write)));

    private static XElement Write(PackageSave package) => new(nameof(PackageSave),
        new XElement(nameof(package.levels), package.levels.Select(stars => new XElement("int", stars))),
        new XElement(nameof(package.test), package.test),
        new XElement(nameof(package.playChess), package.playChess));

    private static WorldSave ReadWorld(XElement world) =>
        new() { packages = [.. world.Elements(nameof(WorldSave.packages)).Elements().Select(ReadPackage)] };

    private static PackageSave ReadPackage(XElement package) => new()
    {
        levels = [.. package.Elements(nameof(PackageSave.levels)).Elements().Select(stars => (int)stars)],
        test = (int?)package.Element(nameof(PackageSave.test)) ?? 0,
        playChess = (int?)package.Element(nameof(PackageSave.playChess)) ?? 0,
    };
}
