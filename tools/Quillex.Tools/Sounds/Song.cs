namespace Quillex.Tools.Sounds;

/// <summary>Lays sections one after another and lets instruments play over them, into a stereo loop.</summary>
/// <param name="swing">How late the off-beat eighths come, as a share of an eighth.</param>
public sealed class Song(int beatsPerMinute, int beatsPerBar, double swing, params Section[] form)
{
    private readonly int _stepsPerBar = 2 * beatsPerBar;
    private readonly string[] _roots = [.. form.SelectMany(section => section.Bars)];
    private readonly Random _touch = new(1);

    public Mix Mix { get; } = new(2, form.Sum(section => section.Bars.Length) * beatsPerBar * 60.0 / beatsPerMinute);

    /// <summary>Plays the melody of the sections at the given places in the form.</summary>
    public Song Melody(Instrument instrument, int[] sections, double gain, double pan = 0, int octavesUp = 0)
    {
        foreach (var section in sections)
        {
            foreach (var note in Note.Read(form[section].Melody))
                Strike(instrument, Pitch.Of(note.Name, 7 * octavesUp), FirstBar(section), note, gain, pan);
        }

        return this;
    }

    /// <summary>
    /// Repeats a figure in every bar of the given places in the form, or of all of it.
    /// Its digits count up the scale from the root: "135" is the bar's triad.
    /// </summary>
    public Song Accompany(
        Instrument instrument, string figure, double gain, double pan = 0, int octavesUp = 0, int[]? sections = null)
    {
        foreach (var bar in Bars(sections))
        {
            foreach (var note in Note.Read(figure))
            {
                foreach (var degree in note.Name)
                    Strike(instrument, Pitch.Of(_roots[bar], degree - '1' + 7 * octavesUp), bar, note, gain, pan);
            }
        }

        return this;
    }

    /// <summary>
    /// Repeats a rhythm in every bar of the given places in the form, or of all of it: "X" is a strong stroke, "x" a light one.
    /// </summary>
    public Song Beat(double[] stroke, string rhythm, double gain, double pan = 0, int[]? sections = null)
    {
        foreach (var bar in Bars(sections))
        {
            foreach (var note in Note.Read(rhythm))
                Mix.Add(stroke, Time(bar, note.Step), Vary(note.Name == "X" ? gain : gain / 2), pan);
        }

        return this;
    }

    private void Strike(Instrument instrument, double hertz, int bar, Note note, double gain, double pan)
    {
        var start = Time(bar, note.Step);
        var wave = instrument(hertz, Time(bar, note.Step + note.Length) - start);
        Mix.Add(wave, start, Vary(note.Step % 2 == 0 ? gain : 0.85 * gain), pan);
    }

    private IEnumerable<int> Bars(int[]? sections) => sections is null
        ? Enumerable.Range(0, _roots.Length)
        : sections.SelectMany(section => Enumerable.Range(FirstBar(section), form[section].Bars.Length));

    private int FirstBar(int section) => form.Take(section).Sum(earlier => earlier.Bars.Length);

    // The loop point falls a moment before the first beat, where a decoder's small error has no attack to spoil.
    private double Time(int bar, int step) => 0.03 + (bar * _stepsPerBar + step + step % 2 * swing) * 30 / beatsPerMinute;

    // No player strikes twice alike.
    private double Vary(double gain) => gain * (0.92 + 0.16 * _touch.NextDouble());
}
