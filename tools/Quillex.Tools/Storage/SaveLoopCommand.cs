namespace Quillex.Tools.Storage;

/// <summary>
/// Saves the preferences of a data folder over and over, announcing each save once it is finished, until it is
/// killed: the other half of the test that a kill in the middle of a save loses nothing that was saved.
/// </summary>
public sealed class SaveLoopCommand : ICommand
{
    /// <summary>About the size of a child's record after many worlds, so that a kill often falls inside a write.</summary>
    private const int RecordLength = 64 * 1024;

    public string Name => "save-loop";

    public string Usage => "DIR: saves DIR's preferences again and again until it is killed, printing each finished save";

    public bool Run(Arguments arguments)
    {
        var folder = arguments.Value(0) ?? throw new UsageException("Name the data folder.");
        var preferences = Preferences.Open(folder);
        for (var save = preferences.GetInt(SaveKey) + 1; ; save++)
        {
            preferences.Set(SaveKey, save);
            preferences.Set(RecordKey, Record(save));
            preferences.Save();
            Console.Out.WriteLine(save);
            Console.Out.Flush();
        }
    }

    public const string SaveKey = "save";

    public const string RecordKey = "record";

    /// <summary>A record that shows at a glance whether it belongs to its save number.</summary>
    public static string Record(int save) => string.Concat(Enumerable.Repeat($"{save};", RecordLength / (save.ToString().Length + 1)));
}
