/*
 * Writes each mail to a file of its own and finds links again by recipient. Send and LinksTo share
 * a layout: the To line is first, the link is last, and file names are UTC times, so that sorting
 * by name gives the oldest first. The lock keeps LinksTo from reading a half-written mail.
 */
namespace Quillex.DevServer.Storage;

/// <summary>A folder that takes the mails a real backend would send; each ends with its link.</summary>
internal sealed class Outbox(string folder)
{
    private readonly Lock _gate = new();

    public string Folder { get; } = Directory.CreateDirectory(folder).FullName;

    public void Send(string address, string subject, string text, string link)
    {
        var mail = $"""
            To: {address}
            From: Quillex <no-reply@quillex.invalid>
            Subject: {subject}
            Content-Type: text/plain; charset=utf-8

            {text}

            {link}

            """;
        lock (_gate)
        {
            // The folder may have been deleted since the constructor made it.
            Directory.CreateDirectory(Folder);
            File.WriteAllText(Path.Combine(Folder, $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fffffff}.eml"), mail);
        }
    }

    public IReadOnlyList<string> LinksTo(string address)
    {
        lock (_gate)
        {
            return Directory.GetFiles(Folder, "*.eml")
                .Order()
                .Select(path => File.ReadAllLines(path))
                .Where(lines => $"To: {address}".Equals(lines.FirstOrDefault(), StringComparison.OrdinalIgnoreCase))
                .Select(lines => lines[^1])
                .ToList();
        }
    }
}
