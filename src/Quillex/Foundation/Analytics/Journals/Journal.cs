using System.Text.RegularExpressions;

namespace Quillex.Foundation.Analytics.Journals;

/// <summary>A file of dated lines in the data folder. A full one replaces its predecessor, so two at most are kept.</summary>
public class Journal(string name) : IForgetsAccounts
{
    public const string Folder = "analytics";
    public const int SizeCap = 256 * 1024;

    /// <summary>What stands where a deleted account's id stood.</summary>
    public const string Forgotten = "(deleted account)";

    private readonly FileInfo _file = new(Path.Combine(Loop.Current.Host.DataFolder, Folder, name + ".log"));

    /// <summary>
    /// The lines stay, so that the counts of events still add up, but the id goes from both files. Only the whole id
    /// is replaced: a short one may also stand inside a number or another id.
    /// </summary>
    public void Forget(string id)
    {
        if (id.Length == 0)
            return;

        var whole = new Regex($@"(?<![\w-]){Regex.Escape(id)}(?![\w-])");
        foreach (var path in (string[])[_file.FullName, _file.FullName + ".old"])
        {
            try
            {
                var text = File.Exists(path) ? File.ReadAllText(path) : "";
                if (!whole.IsMatch(text))
                    continue;

                File.WriteAllText(path + ".new", whole.Replace(text, Forgotten));
                File.Move(path + ".new", path, overwrite: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                AppLogger.LogWarning($"[Journal] {Path.GetFileName(path)} cannot be rewritten: {exception.Message}");
            }
        }
    }

    protected void Write(string line)
    {
        try
        {
            _file.Refresh();
            if (!_file.Exists)
                _file.Directory!.Create();
            else if (_file.Length >= SizeCap)
                File.Move(_file.FullName, _file.FullName + ".old", overwrite: true);
            File.AppendAllText(_file.FullName, $"{DateTime.UtcNow:s}Z {line}\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            AppLogger.LogWarning($"[Journal] {_file.Name} cannot be written: {exception.Message}");
        }
    }
}
