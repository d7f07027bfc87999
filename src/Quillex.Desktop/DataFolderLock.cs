namespace Quillex.Desktop;

/// <summary>Keeps a second copy of the game off a data folder that one copy is using, so that saves never cross.</summary>
internal sealed class DataFolderLock(FileStream file) : IDisposable
{
    /// <summary>Null when another copy holds the folder.</summary>
    public static DataFolderLock? Take(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        try
        {
            return new DataFolderLock(new FileStream(Path.Combine(dataFolder, "running.lock"), FileMode.OpenOrCreate,
                FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose));
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
