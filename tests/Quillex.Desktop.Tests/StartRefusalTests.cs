using System.Runtime.Versioning;

namespace Quillex.Desktop.Tests;

/// <summary>
/// Starts that cannot go on: each says why in one sentence that names the folder or file, and ends with a code
/// that a shell does not read as a crash. There is no display here, so no message window waits.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class StartRefusalTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("quillex-refusal-").FullName;

    public StartRefusalTests() => File.SetUnixFileMode(_root, (UnixFileMode)0b111_101_101);

    public static TheoryData<string> Cases => ["not creatable", "not writable", "a file", "read-only disk", "read-only folder", "second copy", "bad settings"];

    [Theory]
    [MemberData(nameof(Cases))]
    public void SaysWhyInOneSentenceAndEndsBelow128(string situation)
    {
        var (dataFolder, wrapper, program, named, said) = Arrange(situation);
        using var holder = situation == "second copy" ? HoldLock(dataFolder) : null;

        using var game = new WindowedGame(display: null, dataFolder, wrapper, program);

        Assert.InRange(game.WaitForExit(), 1, 127);
        var line = Assert.Single(game.Errors.Split('\n'));
        Assert.Contains(named, line, StringComparison.Ordinal);
        Assert.Contains(said, line, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        foreach (var folder in Directory.GetDirectories(_root, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(_root, recursive: true);
    }

    private (string DataFolder, string[]? Wrapper, string? Program, string Named, string Said) Arrange(string situation)
    {
        var locked = Path.Combine(_root, "locked");
        switch (situation)
        {
            case "not creatable":
                Directory.CreateDirectory(locked);
                File.SetUnixFileMode(locked, (UnixFileMode)0b101_101_101);
                return (Path.Combine(locked, "saves"), AnotherUser(), ProgramForAnotherUser(), Path.Combine(locked, "saves"), "cannot create its data folder");
            case "not writable":
                Directory.CreateDirectory(locked);
                File.SetUnixFileMode(locked, (UnixFileMode)0b101_101_101);
                return (locked, AnotherUser(), ProgramForAnotherUser(), locked, "may not write there");
            case "a file":
                var file = Path.Combine(_root, "saves");
                File.WriteAllText(file, "");
                return (file, null, null, file, "is a file and not a folder");
            case "read-only disk":
                return (Path.Combine(_root, "saves"), ReadOnlyDisk(_root, andThen: ""), null, Path.Combine(_root, "saves"), "read-only");
            case "read-only folder":
                return (Path.Combine(_root, "saves"), ReadOnlyDisk(_root, andThen: "mkdir \"$0/saves\" && mount -o remount,ro \"$0\" && "),
                    null, Path.Combine(_root, "saves"), "read-only");
            case "second copy":
                return (_root, null, null, _root, "already running");
            default:
                var copy = CopyOfProgram();
                File.WriteAllText(Path.Combine(copy, "appsettings.json"), "{ \"DataDir\": ");
                return (Path.Combine(_root, "saves"), null, Path.Combine(copy, "Quillex.Desktop.dll"),
                    Path.Combine(copy, "appsettings.json"), "cannot read its settings");
        }
    }

    /// <summary>
    /// The built program as this user may run it, or a copy that every user may read where the tests run as the
    /// administrator: the checkout may lie in a folder that only its owner can enter, such as the administrator's home.
    /// </summary>
    private string? ProgramForAnotherUser() =>
        AnotherUser().Length == 0 ? null : Path.Combine(CopyOfProgram(), "Quillex.Desktop.dll");

    /// <summary>The program's folder copied whole into the test's own, readable by all whatever the creator's mask.</summary>
    private string CopyOfProgram()
    {
        var from = Path.GetDirectoryName(WindowedGame.Program)!;
        var copy = Path.Combine(_root, "program");
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories).Prepend(from))
            File.SetUnixFileMode(Directory.CreateDirectory(Path.Combine(copy, Path.GetRelativePath(from, folder))).FullName, (UnixFileMode)0b111_101_101);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(from, file));
            File.Copy(file, target);
            File.SetUnixFileMode(target, (UnixFileMode)0b110_100_100);
        }

        return copy;
    }

    // The system's administrator may write anywhere, so the folder's rights are tried on a user without any.
    private static string[] AnotherUser() =>
        System.Environment.UserName == "root" ? ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"] : [];

    // A disk of its own, mounted read-only in a namespace that only the game sees.
    private static string[] ReadOnlyDisk(string folder, string andThen) =>
    [
        "unshare", "--user", "--map-root-user", "--mount", "sh", "-c",
        andThen.Length == 0
            ? "mount -t tmpfs -o ro tmpfs \"$0\" && exec \"$@\""
            : $"mount -t tmpfs tmpfs \"$0\" && {andThen}exec \"$@\"",
        folder,
    ];

    private static FileStream HoldLock(string dataFolder) => new(Path.Combine(dataFolder, "running.lock"), FileMode.OpenOrCreate,
        FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
}
