using Quillex.Progress;
using Quillex.Screens.Settings;

namespace Quillex.Tests.Modes;

/// <summary>The settings panel opened over a level, as it would be over any scene, to change what the level shows.</summary>
public static class SettingsInLevel
{
    public static void ChoosePieceSet(TestGame game, PieceType set)
    {
        var panel = Scene.Active.Canvas.Add(SettingsLayout.Panel());
        panel.SettingsLoad();
        game.Press($"pieces {(int)set + 1}");
        game.Press("close settings");
        Assert.Equal((int)set, CurrentUser.Record.pieces);
    }
}
