using Quillex.Tools;

namespace Quillex.Tests;

/// <summary>The shipped content with a few files replaced, for as long as one test; the rest is linked, not copied.</summary>
public sealed class ChangedContent : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <param name="files">By path under the content folder, the text each file holds instead.</param>
    public ChangedContent(Dictionary<string, string> files)
    {
        Mirror(Repository.Content, Path, files.Keys.ToList());
        foreach (var (file, text) in files)
            File.WriteAllText(System.IO.Path.Combine(Path, file), text);
    }

    public string Path => _folder.Path;

    public void Dispose() => _folder.Dispose();

    private static void Mirror(string from, string to, List<string> changed)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            var name = System.IO.Path.GetFileName(entry);
            var inside = changed.Where(file => file.StartsWith(name + "/")).Select(file => file[(name.Length + 1)..]).ToList();
            var target = System.IO.Path.Combine(to, name);
            if (inside.Count > 0)
                Mirror(entry, Directory.CreateDirectory(target).FullName, inside);
            else if (!changed.Contains(name))
                File.CreateSymbolicLink(target, entry);
        }
    }
}
