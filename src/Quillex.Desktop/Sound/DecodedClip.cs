using NVorbis;

namespace Quillex.Desktop.Sound;

/// <summary>A sound file decoded once into 16-bit samples, ready to be queued as often as it is played.</summary>
internal sealed class DecodedClip(short[] samples, int channels, int sampleRate)
{
    public short[] Samples => samples;

    public int Channels => channels;

    public int SampleRate => sampleRate;

    public int ByteLength => samples.Length * sizeof(short);

    /// <summary>Null, with the reason logged, for a file that is missing or cannot be read.</summary>
    public static DecodedClip? Read(string path)
    {
        try
        {
            using var reader = new VorbisReader(path);
            var samples = new List<short>((int)Math.Min(reader.TotalSamples * reader.Channels, int.MaxValue / 4));
            var buffer = new float[4096 * reader.Channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                for (var i = 0; i < read; i++)
                    samples.Add((short)Math.Clamp(buffer[i] * short.MaxValue, short.MinValue, short.MaxValue));
            }

            return new DecodedClip([.. samples], reader.Channels, reader.SampleRate);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or ArgumentException or UnauthorizedAccessException)
        {
            Log.Error($"The sound {Path.GetFileName(path)} cannot be played: {exception.Message}");
            return null;
        }
    }
}
