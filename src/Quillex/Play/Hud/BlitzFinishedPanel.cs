using Quillex.Play.Flow;

namespace Quillex.Play.Hud;

/// <summary>The score at the end of a run.</summary>
public sealed class BlitzFinishedPanel : Component
{
    public Label numberText = null!;
    public Node hideButton = null!;

    public void Show(int score) => Show($"{score}");

    public void Show(int score, int max) => Show($"{score}/{max}");

    public void Hide() => Node.Hide();

    public void ToggleHideButtonVisibility(bool on) => hideButton.Active = on;

    /// <summary>Lets the child look at the board as the run left it.</summary>
    public void HidePanelAndShowLevel()
    {
        Hide();
        Game.Instance.retryButton.Show();
        Game.Instance.pauseButton.Hide();
    }

    private void Show(string score)
    {
        numberText.Text = score;
        Node.Show();
    }
}
