using System.Diagnostics;

namespace Quillex.Tools.Sounds;

/// <summary>Writes clips as Ogg Vorbis through the system's ffmpeg.</summary>
public static class VorbisEncoder
{
    /// <summary>Encodes beside the file and then replaces it, so that a failure leaves the old one whole.</summary>
    public static void Write(Clip clip, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var unfinished = path + ".tmp";
        try
        {
            Encode(clip, unfinished);
            File.Move(unfinished, path, overwrite: true);
        }
        finally
        {
            File.Delete(unfinished);
        }
    }

    private static void Encode(Clip clip, string path)
    {
        string[] arguments =
        [
            "-v", "error", "-y", "-f", "f32le", "-ar", $"{Wave.SampleRate}", "-ac", $"{clip.Channels.Length}", "-i", "pipe:0",
            // Without "bitexact" each file gets a random serial number, and so differs from run to run.
            "-c:a", "libvorbis", "-q:a", "6", "-fflags", "+bitexact", "-flags:a", "+bitexact", "-f", "ogg",
            // With pages of the usual length the game's decoder can overrun the end, and play padding at the loop point.
            "-page_duration", "1", path,
        ];
        using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardInput = true })!;
        using (var input = new BinaryWriter(new BufferedStream(ffmpeg.StandardInput.BaseStream)))
        {
            for (var frame = 0; frame < clip.Channels[0].Length; frame++)
            {
                foreach (var channel in clip.Channels)
                    input.Write(channel[frame]);
            }
        }

        ffmpeg.WaitForExit();
        if (ffmpeg.ExitCode != 0)
            throw new IOException($"ffmpeg ended with code {ffmpeg.ExitCode} on {clip.Name}.");
    }
}
