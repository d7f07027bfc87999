using Quillex.Widgets;

namespace Quillex.Tests.Widgets;

/// <summary>Puts widgets on an empty scene of their own, where no screen's buttons share their names.</summary>
internal static class Stage
{
    private const string SceneName = "Stage";

    public static void OnStage(this TestGame game)
    {
        if (game.SceneName == SceneName)
            return;

        game.Host.Loop.Scenes.Register(SceneName, _ => { });
        game.OpenScene(SceneName);
    }

    public static T Place<T>(this TestGame game, T element) where T : IElement
    {
        game.OnStage();
        Scene.Active.Canvas.Add(element.OnLayer(SortingLayers.Panels));
        game.Wait(0.1f);
        return element;
    }

    /// <summary>The world point at these design pixels from the middle of the window.</summary>
    public static Vector2 Point(float x, float y = 0) => new Vector2(x, y) / Viewport.DesignPixelsPerUnit;
}
