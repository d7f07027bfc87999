/*
 * Opens a message dialog directly over a new guest game, so the picture needs no real error.
 */
using Quillex.Widgets;

namespace Quillex.Tools.Shots;

/// <summary>The message dialog.</summary>
public sealed class DialogShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        new DialogComponent().OpenDialog("Unknown Error occurred", "Error");
        studio.Shoot(game, "dialog-error");
    }
}
