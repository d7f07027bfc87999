/*
 * Holds the game paused with its pieces inactive while a slab shows four beats, then releases
 * both. StartCountdown runs the beats in turn, and FinishCountdown undoes what it set, so callers
 * should await the task before relying on open input.
 */
using Quillex.Catalogue;
using Quillex.Play.Flow;
using Quillex.Widgets;
using Quillex.Widgets.Feedback;

namespace Quillex.Play.Hud;

/// <summary>The 3-2-1-Go before a timed run. The input is closed until it ends.</summary>
public sealed class GetReady : Singleton<GetReady>
{
    private const float BeatSeconds = 0.8f;

    public readonly Node countdownHolder;

    private readonly Label countdown = Ui.BoldWords("", 240);

    public GetReady() => countdownHolder = Node.Add(Ui.Slab(Palette.Warm).Sized(440).Hidden().With(countdown.Sized(400, 300).At(0, -4)));

    public async Task StartCountdown()
    {
        (Game.piecesActive, Game.Paused) = (false, true);
        // Outside a test the beats are skipped and the method finishes without waiting; in one
        // they take 4 × 0.8 = 3.2 seconds.
        if (GameState.IsTest)
        {
            countdownHolder.Show();
            await GetReadySecond("3", Sounds.sound3);
            await GetReadySecond("2", Sounds.sound2);
            await GetReadySecond("1", Sounds.sound1);
            await GetReadySecond("Go!", Sounds.soundGo);
        }

        FinishCountdown();
    }

    private Job GetReadySecond(string text, AudioClip sound)
    {
        Globals.AdjustText(countdown, Globals.Translate(text), Globals.UserLanguage());
        countdownHolder.PopIn();
        Sounds.Play(sound);
        // The caller must await this job, or the next beat would replace the text at once.
        return Game.Stage.Wait(BeatSeconds);
    }

    private void FinishCountdown()
    {
        countdown.Text = "";
        countdownHolder.Hide();
        (Game.piecesActive, Game.Paused) = (true, false);
    }
}
