using static Quillex.Tools.Sounds.Instruments;
using static Quillex.Tools.Sounds.Noises;

namespace Quillex.Tools.Sounds;

/// <summary>Every short sound of the game: rising for success, soft and falling for a mistake.</summary>
public static class EffectScore
{
    // Loudness, in LUFS, of each sound's loudest fifth of a second.
    private const double Normal = -17;

    // For what is heard on every move or press, and for mistakes.
    private const double Soft = -20.5;

    // The game plays the hum at a third of its level at most, and quieter still while things move slowly.
    private const double Hum = -18;

    // Longer than any effect with its echoes, so that nothing comes round to the start.
    private const double ScratchSeconds = 5;

    public static IEnumerable<Clip> Clips() => [.. Moves(), .. Successes(), .. Mistakes(), .. Countdown(), .. Hits(), Jet()];

    private static Clip[] Moves() =>
    [
        Effect("ui-click", Soft, Sound().Play(Pop, "G5").Play(Wood, "G5", gain: 0.3)),
        Effect("drag", Soft, Sound().Add(Glide("G4", "C5", 0.09)).Add(Whoosh(900, 2000, 0.09), gain: 0.1)),
        Effect("drop", Soft, Sound().Play(Wood, "G4").Add(Thump("C4", 0.14), gain: 0.7)),
        Effect("piece-place", Soft, Sound().Play(Wood, "C5").Play(Marimba, "C4", gain: 0.4)),
        Effect("take-piece", Normal, Sound().Play(Wood, "G4", gain: 0.8).Play(Pop, "G5 C6", 0.06, at: 0.02)),
        Effect("check", Normal, Sound().Play(Bell, "D5 G5", 0.11).Play(Pluck, "G4 B4", 0.11, gain: 0.6)),
        Effect("castling", Normal, Sound().Add(Whoosh(600, 2200, 0.26), gain: 0.3)
            .Play(Wood, "G4 C5", 0.16, at: 0.1, gain: 0.7).Play(Marimba, "G4 E5", 0.16, at: 0.1)),
        Effect("wings", Soft, Sound().Add(Whoosh(500, 1400, 0.22), gain: 0.5).Add(Whoosh(500, 1400, 0.22), at: 0.4, gain: 0.5)
            .Add(Whoosh(500, 1400, 0.22), at: 0.8, gain: 0.45).Play(Marimba, "C5 E5 G5", 0.4, gain: 0.4)),
        Effect("fire-breath", Normal, Sound().Add(Puff(600, 2400, 0.45), gain: 0.6)
            .Play(Pluck, "G4 C5 E5", 0.06, at: 0.1, gain: 0.5).Play(Pop, "C6", at: 0.4, gain: 0.4)),
    ];

    private static Clip[] Successes() =>
    [
        Effect("win", Normal, Flourish("C5 E5 G5", "C6")),
        Effect("puzzle-finish-1", Normal, Flourish("E5 G5 . A5", "C6")),
        Effect("puzzle-finish-2", Normal, Flourish("G4 C5 E5 D5 E5", "G5")),
        Effect("puzzle-finish-3", Normal, Flourish("C5 . G5 . C6 D6", "E6")),
        Effect("puzzle-finish-4", Normal, Flourish("D5 F5 E5 G5 B5 .", "C6")),
        Effect("level-finish", Normal, Fanfare("G4 C5 E5 G5 . E5 G5 . A5 . B5 .", "C3 - - - - - - - F3 - G3 - C3 - - - - -")),
        Effect("win-test", Normal,
            Fanfare("C5 E5 G5 . D5 F5 A5 . E5 G5 C6 . A5 A5 B5 .", "C3 - - - D3 - - - E3 - - - F3 - G3 - C3 - - - - -")),
        Effect("promotion", Normal, Sound().Play(Pluck, "C4 E4 G4 C5 D5 E5 G5 A5", 0.045, gain: 0.5)
            .Add(Whoosh(1200, 5000, 0.5), gain: 0.08).Play(Bell, "C6 E6 G6", 0.06, at: 0.36, gain: 0.7)),
    ];

    private static Clip[] Mistakes() =>
    [
        Effect("explosion", Soft, Sound().Add(Puff(1100, 350, 0.4)).Add(Thump("G3", 0.25), gain: 0.5)
            .Play(Marimba, "E4 C4", 0.13, at: 0.08, gain: 0.4)),
        Effect("large-explosion", Soft, Sound().Add(Puff(900, 220, 0.9)).Add(Thump("C3", 0.45), gain: 0.6)
            .Add(Glide("G5", "G4", 0.5, wobble: 0.02), at: 0.12, gain: 0.25)
            .Play(Marimba, "E4 D4 C4", 0.16, at: 0.6, gain: 0.55).Play(Pop, "C5", at: 1.2, gain: 0.4)),
        Effect("player-eaten", Soft, Sound().Add(Glide("E5", "G4", 0.16)).Add(Glide("C5", "E4", 0.18), at: 0.16)
            .Play(Pop, "C4", at: 0.38)),
        Effect("last-second", Soft, Sound().Play(Marimba, "A4", gain: 0.9).Play(Wood, "A4", gain: 0.25)),
    ];

    private static Clip[] Countdown() =>
    [
        Effect("count-3", Normal, Count("C5")),
        Effect("count-2", Normal, Count("E5")),
        Effect("count-1", Normal, Count("G5")),
        Effect("go", Normal, Count("C6").Play(Bell, "E5 G5 C6", 0.012, gain: 0.5).Play(Pluck, "C4", gain: 0.6)),
    ];

    private static Clip[] Hits() =>
    [
        Hit("ding", Sound().Play(Bell, "C6").Play(Marimba, "C5", gain: 0.4)),
        Hit("chime", Sound().Play(Bell, "G5 C6 E6 G6", 0.05)),
        Hit("candy-eaten", Sound().Play(Pop, "E5 G5", 0.08).Add(Puff(2400, 1500, 0.07), gain: 0.3)
            .Play(Marimba, "C6", at: 0.16, gain: 0.6)),
        Hit("squish", Sound().Add(Whoosh(2400, 500, 0.15), gain: 0.6).Add(Glide("G5", "C4", 0.15, wobble: 0.12), gain: 0.6)
            .Play(Pop, "E5", at: 0.13)),
        Hit("crunch", Sound().Add(Puff(2600, 1300, 0.08)).Add(Puff(1700, 900, 0.07), at: 0.035)
            .Add(Puff(2200, 1100, 0.09), at: 0.13).Add(Puff(1400, 800, 0.12), at: 0.17).Play(Wood, "C4 G4", 0.13, gain: 0.6)),
        Hit("bloom", Sound().Play(Pluck, "C5 D5 E5 G5 A5", 0.04, gain: 0.6).Play(Bell, "C6", at: 0.2, gain: 0.7)),
        Hit("boing", Sound().Add(Thump("C3", 0.12), gain: 0.6).Add(Glide("C4", "C5", 0.45, wobble: 0.11))),
        Hit("pop", Sound().Play(Pop, "C6").Add(Puff(2000, 900, 0.05), gain: 0.7)),
        // The ringing second knock carries the loudness that a sharper first one would have had to reach by its peak.
        Hit("knock", Sound().Play(Wood, "E4 G4", 0.1, gain: 0.8).Add(Thump("G3", 0.12), gain: 0.5)
            .Play(Marimba, "G4", at: 0.1, gain: 0.35)),
        Hit("splash", Sound().Add(Puff(1300, 3800, 0.5)).Play(Pop, "C5 . G5 E5 . C6 G6", 0.045, gain: 0.45)),
        Hit("squeak", Sound().Add(Glide("G5", "E6", 0.1, wobble: 0.02)).Add(Glide("C6", "G6", 0.14, wobble: 0.03), at: 0.1)),
    ];

    /// <summary>An airy hum, pitched high because the game plays it slowed down by the speed of what moves.</summary>
    private static Clip Jet()
    {
        const double seconds = 2;
        var mix = new Mix(1, seconds);
        for (var gust = 0; gust < 8; gust++)
            mix.Add(Whoosh(2000 + gust, 2000, seconds / 2), at: gust * seconds / 8, gain: 0.5);

        // Whole numbers of hertz close their last cycle exactly at the loop point.
        foreach (var hertz in new[] { "C5", "C6", "G6" }.Select(note => Math.Round(Pitch.Of(note))))
            mix.Add(Wave.Of(seconds, time => Wave.Sine(hertz, time), attack: 1e-9, release: 1e-9), gain: 0.2);
        return Clip.Loop("effects/jet", mix, Hum);
    }

    /// <summary>A run on the marimba that lands on a bell over the home chord.</summary>
    private static Mix Flourish(string run, string landing, double step = 0.075)
    {
        var at = run.Split(' ').Length * step;
        return Sound().Play(Marimba, run, step, gain: 0.75).Play(Bell, landing, at: at).Play(Pluck, "C4 G4 E5", 0.015, at, 0.3);
    }

    private static Mix Fanfare(string run, string bassLine)
    {
        const double step = 0.095;
        return Flourish(run, "C6", step).Play(Bass, bassLine, step, gain: 0.3)
            .Play(Bell, "E6 G6 C7", 0.07, at: (run.Split(' ').Length + 2) * step, gain: 0.25);
    }

    private static Mix Count(string note) => Sound().Play(Marimba, note).Play(Wood, note, gain: 0.3);

    private static Mix Sound() => new(1, ScratchSeconds);

    private static Clip Effect(string name, double loudness, Mix mix) => Finish("effects/" + name, mix, loudness);

    private static Clip Hit(string name, Mix mix) => Finish("hits/" + name, mix, (Normal + Soft) / 2);

    private static Clip Finish(string path, Mix mix, double loudness) => Clip.Once(path, mix.InRoom(0.16, 0.5), loudness);
}
