namespace Quillex.Foundation.Analytics.Journals;

/// <summary>A file of dated lines in the data folder. A full one replaces its predecessor, so two at most are kept.</summary>
public class Journal(string name)
{
    public const string Folder = "analytics";
    public const int SizeCap = 256 * 1024;

    private readonly FileInfo _file = new(Path.Combine(Loop.Current.Host.DataFolder, Folder, name + ".log"));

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
