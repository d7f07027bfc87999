namespace Quillex.Play.Hud;

/// <summary>The panel of a level that was lost, or of a game that was drawn.</summary>
public sealed class LevelFailPanel : Component
{
    public Node loseText = null!, drawText = null!;

    public void Show(bool isDraw)
    {
        (loseText.Active, drawText.Active) = (!isDraw, isDraw);
        Node.Show();
    }

    public void Close() => Node.Hide();
}
