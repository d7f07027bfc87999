using System.Text.Json;

namespace Quillex.Runtime.Storage;

/// <summary>
/// The preferences on disk. A new file is written beside the old one and renamed over it, so that a kill at
/// any moment leaves a whole file; a second copy stands in when the first is damaged.
/// </summary>
internal sealed class PreferencesFile(string path)
{
    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    private string BackupPath => path + ".backup";

    /// <summary>Whether the last read found files but could read neither, and set them aside.</summary>
    public bool WasUnreadable { get; private set; }

    private bool _hasSetAside;

    public Dictionary<string, string> Read()
    {
        var values = ReadOrSetAside(path) ?? ReadOrSetAside(BackupPath);
        WasUnreadable = values is null && _hasSetAside;
        return values ?? [];
    }

    /// <summary>Replaces both files, or fails with the reason and leaves the last whole file as it was.</summary>
    public void Write(Dictionary<string, string> values)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Replace(path, values);
        Replace(BackupPath, values);
    }

    private static void Replace(string file, Dictionary<string, string> values)
    {
        var draft = file + ".new";
        try
        {
            using (var stream = File.Create(draft))
            {
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    json.WriteStartObject();
                    foreach (var (key, value) in values)
                        json.WriteString(key, value);
                    json.WriteEndObject();
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, file, overwrite: true);
        }
        catch (Exception) when (File.Exists(draft))
        {
            // A torn draft only takes up room that the next try needs.
            Log.Guard(draft, File.Delete);
            throw;
        }
    }

    private Dictionary<string, string>? ReadOrSetAside(string file)
    {
        if (!File.Exists(file))
            return null;

        try
        {
            // An editor may have saved the file with a byte-order mark, or with a key twice: the last one stands,
            // as it would for the person who wrote it.
            var bytes = File.ReadAllBytes(file).AsMemory();
            if (bytes.Span.StartsWith(Utf8Mark))
                bytes = bytes[Utf8Mark.Length..];
            using var json = JsonDocument.Parse(bytes);
            var values = new Dictionary<string, string>();
            foreach (var member in json.RootElement.EnumerateObject())
                values[member.Name] = member.Value.ToString();
            return values;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException
                                              or IOException or UnauthorizedAccessException)
        {
            var aside = $"{file}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
            Log.Error($"{file} cannot be read and is set aside as {Path.GetFileName(aside)}: {exception.Message}");
            Log.Guard(aside, target => File.Move(file, target));
            _hasSetAside = true;
            return null;
        }
    }
}
