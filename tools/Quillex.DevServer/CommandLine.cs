/*
 * Turns the arguments into DevBackendOptions, starting from folders under the checkout and
 * replacing one option for each name and value pair. Anything it cannot read becomes a
 * FormatException, which Program answers with the usage text.
 */
namespace Quillex.DevServer;

/// <summary>Reads the server's options from its arguments; the folders default to those of the checkout.</summary>
internal static class CommandLine
{
    public const string Usage = "Usage: Quillex.DevServer [--port N] [--data FOLDER] [--content FOLDER]";

    public static DevBackendOptions Parse(string[] args)
    {
        var root = CheckoutRoot() ?? Environment.CurrentDirectory;
        var options = new DevBackendOptions
        {
            DataFolder = Path.Combine(root, "artifacts", "devserver"),
            ContentFolder = Path.Combine(root, "content"),
        };
        // A name without a value leaves a last chunk of one, which matches no pattern and is
        // refused. When an option is repeated, the last one wins.
        foreach (var pair in args.Chunk(2))
        {
            // ushort bounds the port to 0 through 65535, so "--port 70000" falls through to the
            // exception.
            options = pair switch
            {
                ["--port", var text] when ushort.TryParse(text, out var port) => options with { Port = port },
                ["--data", { Length: > 0 } folder] => options with { DataFolder = folder },
                ["--content", { Length: > 0 } folder] => options with { ContentFolder = folder },
                _ => throw new FormatException($"Cannot understand \"{string.Join(' ', pair)}\"."),
            };
        }

        return options;
    }

    /// <summary>
    /// Climbs from the folder of the running program until one holds Quillex.slnx. Past the drive's
    /// root the parent is null, and Parse falls back to the current directory.
    /// </summary>
    private static string? CheckoutRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Quillex.slnx")))
            folder = folder.Parent;
        return folder?.FullName;
    }
}
