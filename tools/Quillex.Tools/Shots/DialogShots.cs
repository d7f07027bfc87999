using Quillex.Widgets;

namespace Quillex.Tools.Shots;

/// <summary>The message dialog and the question.</summary>
public sealed class DialogShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        new DialogComponent().OpenDialog("Unknown Error occurred", "Error");
        studio.Shoot(game, "dialog-error");
        game.Press("OK");
        new ConfirmDialog().OpenDialog("Are you sure?", "For parents");
        studio.Shoot(game, "dialog-confirm");
    }
}
