using Quillex.Catalogue;

namespace Quillex.Screens.WorldMap;

/// <summary>The tooltip that names the package under the pointer.</summary>
public sealed class LevelName(Label text) : Component
{
    public Label Text => text;

    public void Show(int package)
    {
        // The level data's own name stands until the translations hold one.
        text.Text = Files.Instance.GetLevelName(GameState.CurrentWorld, package);
        text.Named($"{Globals.TextPrefix}level{GameState.CurrentWorld}-{package}");
        Globals.LoadAllText(objects: [text.Node]);
        Node.Show();
    }

    public void Hide() => Node.Hide();
}
