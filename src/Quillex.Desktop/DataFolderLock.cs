namespace Quillex.Desktop;

/// <summary>
/// Claims the data folder for this copy of the game, so that two copies never write one another's saves. It is also
/// where a folder that cannot hold the saves is found, before anything has been played into it.
/// </summary>
internal sealed class DataFolderLock(FileStream file) : IDisposable
{
    // What the system says when another process holds the lock, and when the disk takes no writing.
    private const int LockedOnLinux = 11, LockedOnMac = 35, ReadOnlyDisk = 30;
    private const int SharingViolationOnWindows = unchecked((int)0x80070020);

    private const string ChooseAnother = "set DataDir in appsettings.json, or QUILLEX_DataDir, to another folder";

    /// <summary>Null, with one sentence on why and what to do, when this copy cannot keep its data in the folder.</summary>
    public static DataFolderLock? Take(string dataFolder, out string refusal)
    {
        refusal = "";
        if (File.Exists(dataFolder))
        {
            refusal = $"Quillex cannot keep its data in {dataFolder}, because that is a file and not a folder: {ChooseAnother}.";
            return null;
        }

        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            refusal = IsReadOnlyDisk(exception)
                ? $"Quillex cannot create its data folder {dataFolder}, because that disk is read-only: {ChooseAnother}."
                : exception is UnauthorizedAccessException
                    ? $"Quillex cannot create its data folder {dataFolder}, because this user may not write there: {ChooseAnother}."
                    : $"Quillex cannot create its data folder {dataFolder} ({exception.Message}): {ChooseAnother}.";
            return null;
        }

        try
        {
            return new DataFolderLock(new FileStream(Path.Combine(dataFolder, "running.lock"), FileMode.OpenOrCreate,
                FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            refusal = exception.HResult is LockedOnLinux or LockedOnMac or SharingViolationOnWindows
                ? $"Quillex is already running with the data folder {dataFolder}: close the other Quillex window first."
                : IsReadOnlyDisk(exception)
                    ? $"Quillex cannot save in its data folder {dataFolder}, because that disk is read-only: {ChooseAnother}."
                    : exception is UnauthorizedAccessException
                        ? $"Quillex cannot save in its data folder {dataFolder}, because this user may not write there: allow writing to it, or {ChooseAnother}."
                        : $"Quillex cannot save in its data folder {dataFolder} ({exception.Message}): {ChooseAnother}.";
            return null;
        }
    }

    public void Dispose() => file.Dispose();

    private static bool IsReadOnlyDisk(Exception exception) => exception is IOException { HResult: ReadOnlyDisk };
}
