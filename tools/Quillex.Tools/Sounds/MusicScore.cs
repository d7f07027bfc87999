using static Quillex.Tools.Sounds.Instruments;
using static Quillex.Tools.Sounds.Noises;

namespace Quillex.Tools.Sounds;

/// <summary>The two tunes, each a question, its answer, a bridge and the answer again.</summary>
public static class MusicScore
{
    private static readonly int[] Verses = [0, 1, 3], Bridge = [2];

    // Loudness of the whole tune, in LUFS: under the effects, and the game's tune the quieter, as it plays while a child thinks.
    public static IEnumerable<Clip> Clips() => [Clip.Loop("music/lobby", Lobby(), -22), Clip.Loop("music/game", Game(), -24)];

    /// <summary>A skipping march for the map.</summary>
    private static Mix Lobby()
    {
        const string opening = "G4 C5 E5 G5 - E5 G5 - | A5 - G5 E5 - - C5 - | F5 F5 A5 F5 E5 - C5 - | D5 - E5 D5 - - . . |";
        var question = new Section(
            opening + "G4 C5 E5 G5 - E5 G5 - | A5 - C6 A5 - - E5 - | F5 F5 A5 F5 E5 - D5 - | G5 - - - . D5 B4 A4",
            "C3 A2 F2 G2 C3 A2 D3 G2");
        var answer = new Section(
            opening + "G4 C5 E5 G5 - E5 G5 - | A5 - C6 A5 - - F5 - | G5 G5 F5 E5 D5 - B4 - | C5 - - - . . . .",
            "C3 A2 F2 G2 C3 F2 G2 C3");
        var bridge = new Section(
            "A5 - - - F5 - A5 - | B5 - - A5 G5 - - - | G5 - - - E5 - G5 - | A5 - - G5 E5 - - - |" +
            "F5 - - - D5 - F5 - | E5 - G5 - C6 - - - | A5 - G5 - F5 - E5 - | D5 - - - - - . .",
            "F2 G2 E2 A2 D3 C3 F2 G2");

        return new Song(beatsPerMinute: 120, beatsPerBar: 4, swing: 0.2, question, answer, bridge, answer)
            .Melody(Marimba, Verses, gain: 0.85, pan: -0.1)
            .Melody(Bell, [1, 3], gain: 0.15, pan: 0.5, octavesUp: 1)
            .Melody(Whistle, Bridge, gain: 0.45, pan: 0.1)
            .Melody(Whistle, [3], gain: 0.16, pan: -0.4, octavesUp: -1)
            .Accompany(Bass, "1 - - . 5 - . 1", gain: 0.36, sections: Verses)
            .Accompany(Pluck, ". . 358 . . . 358 5", gain: 0.18, pan: 0.45, octavesUp: 1, sections: Verses)
            // The bridge walks instead of skipping, and rolls its chords, so that the return of the tune is news.
            .Accompany(Bass, "1 - 5 - 8 - 5 -", gain: 0.32, sections: Bridge)
            .Accompany(Marimba, "1 3 5 3 8 5 3 5", gain: 0.15, pan: 0.45, octavesUp: 1, sections: Bridge)
            .Accompany(Pad, "135 - - - - - - -", gain: 0.04, pan: -0.5, octavesUp: 1)
            .Beat(Drum, "X . . . X . . .", gain: 0.25, sections: Verses)
            .Beat(Drum, "X . . . . . . .", gain: 0.22, sections: Bridge)
            .Beat(Block, ". . x . . . X .", gain: 0.12, pan: -0.5, sections: Verses)
            .Beat(Shaker, "x x X x x x X x", gain: 0.1, pan: 0.6)
            .Mix.InRoom(wetness: 0.35, ringSeconds: 1.3);
    }

    /// <summary>A slow waltz with long rests, to think to.</summary>
    private static Mix Game()
    {
        const string opening = "E5 - - - G4 C5 | B4 - - - G4 - | A4 - C5 - F5 - | E5 - - - - - | F5 - - - A4 D5 |";
        var question = new Section(opening + "C5 - - - A4 - | A4 - C5 - E5 - | D5 - - - - -", "C3 E2 F2 C3 D3 A2 F2 G2");
        var answer = new Section(opening + "E5 - G5 - E5 - | D5 - - - B4 - | C5 - - - - -", "C3 E2 F2 C3 D3 C3 G2 C3");
        var bridge = new Section(
            "A5 - - G5 E5 - | G5 - - - - - | F5 - - E5 C5 - | E5 - - - - - |" +
            "D5 - E5 - F5 - | E5 - C5 - A4 - | C5 - - - F5 E5 | D5 - - - - -",
            "A2 E2 F2 C3 D3 A2 F2 G2");

        return new Song(beatsPerMinute: 84, beatsPerBar: 3, swing: 0, question, answer, bridge, answer)
            .Melody(MusicBox, Verses, gain: 0.6, pan: 0.1)
            .Melody(Whistle, Bridge, gain: 0.42, pan: -0.1)
            .Melody(Whistle, [3], gain: 0.13, pan: 0.4, octavesUp: -1)
            .Accompany(Bass, "1 - - - - -", gain: 0.34, sections: Verses)
            .Accompany(Marimba, "1 5 8 5 3 5", gain: 0.19, pan: -0.45, octavesUp: 1, sections: Verses)
            // In the bridge the bass rocks between root and fifth under a plucked "pah-pah".
            .Accompany(Bass, "1 - - 5 - -", gain: 0.32, sections: Bridge)
            .Accompany(Pluck, ". . 358 - 358 -", gain: 0.13, pan: -0.45, octavesUp: 1, sections: Bridge)
            .Accompany(Pad, "135 - - - - -", gain: 0.055, pan: 0.45, octavesUp: 1)
            .Beat(Shaker, ". . X . x .", gain: 0.045, pan: 0.6)
            .Mix.InRoom(wetness: 0.5, ringSeconds: 2);
    }
}
