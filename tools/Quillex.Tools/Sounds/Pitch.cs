namespace Quillex.Tools.Sounds;

/// <summary>Frequencies of the notes of C major, the one key that everything is in.</summary>
public static class Pitch
{
    private const string Letters = "CDEFGAB";
    private static readonly int[] Semitones = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>The frequency of a note such as "C4", or of the note some steps up the scale from it.</summary>
    public static double Of(string note, int stepsUp = 0)
    {
        if (note is not [>= 'A' and <= 'G', >= '0' and <= '8'])
            throw new FormatException($"\"{note}\" is not a note of C major.");

        var (octave, step) = Math.DivRem((note[1] - '0') * Letters.Length + Letters.IndexOf(note[0]) + stepsUp, Letters.Length);
        return 440 * Math.Pow(2, octave - 4 + (Semitones[step] - 9) / 12.0);
    }
}
