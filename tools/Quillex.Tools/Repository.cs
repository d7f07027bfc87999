namespace Quillex.Tools;

/// <summary>The checkout the tool was built in, for the commands that read or write its files.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quillex.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The tool must run from inside a checkout of Quillex.");
    }
}
