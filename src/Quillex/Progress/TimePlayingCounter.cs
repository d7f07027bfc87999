namespace Quillex.Progress;

/// <summary>Adds up the time played; it reaches the stores with the next save.</summary>
public sealed class TimePlayingCounter : Singleton<TimePlayingCounter>
{
    private float _uncounted;

    // A single frame is too small to change a float that holds days, so whole seconds are added. A still screen is
    // played too, while the loop rests between its frames.
    protected override void OnFrame()
    {
        if (GameState.CurrentSave is not { } user || (_uncounted += Clock.Delta + Clock.Rested) < 1)
            return;

        user.timePlayed++;
        _uncounted--;
    }
}
