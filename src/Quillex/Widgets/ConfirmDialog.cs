namespace Quillex.Widgets;

/// <summary>A modal question. Only its button approves: the keys that close a dialog never agree to anything.</summary>
public class ConfirmDialog : DialogComponent
{
    public event Action? OnApproveClicked;

    public void OnApprove()
    {
        OnApproveClicked?.Invoke();
        OnClose();
    }

    protected override IEnumerable<IElement> Choices() =>
    [
        Ui.Row(
            Ui.Gap,
            Ui.Button("Cancel", Icons.Close, Palette.Warm, OnClose, 390),
            Ui.Button("Yes", Icons.Check, Palette.Go, OnApprove, 346)),
    ];
}
