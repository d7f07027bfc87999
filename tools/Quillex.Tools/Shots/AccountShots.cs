/*
 * Takes one game through the account screens, first as a guest, then as a signed-in parent, and
 * last in the web layout. The sign-in state is written straight into the shared game state, and
 * the scene is opened again after each such change before it is shot. The steps depend on their
 * order, because a dialog left open by one step has to be closed before the next button is
 * pressed.
 */
using Quillex.Foundation;
using Quillex.Foundation.Config;
using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Screens.Account;
using Quillex.Tools.Driving;
using Quillex.Widgets;

namespace Quillex.Tools.Shots;

/// <summary>The account screens: the phone's, for a guest and for a parent, and the web layout's two.</summary>
public sealed class AccountShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest(new GameOptions { Settings = new AppSettings { WebsiteUrl = "https://example.org/" } });
        game.OpenScene(Scenes.mobileManageAccount);
        studio.Shoot(game, "account-guest");

        (GameState.IsGuest, GameState.CurrentUserId, GameState.Email) = (false, "7", "mia.and.noah@example.org");
        GlobalsDev.loginType = "password";
        game.OpenScene(Scenes.mobileManageAccount);
        studio.Shoot(game, "account-parent");

        // The longest name a parent can type, in wide letters.
        var name = CurrentUser.Record.name;
        CurrentUser.Record.name = new string('W', User.MaxNameLength);
        game.OpenScene(Scenes.mobileManageAccount);
        studio.Shoot(game, "account-longest-name");
        // A name with picture signs, which are drawn in their colours.
        CurrentUser.Record.name = "Mia 😀🐴";
        game.OpenScene(Scenes.mobileManageAccount);
        studio.Shoot(game, "account-name-pictures");
        // The real name goes back before the rename dialog opens, so the long and picture names
        // stay out of the later shots.
        CurrentUser.Record.name = name;
        game.OpenScene(Scenes.mobileManageAccount);
        game.Press("edit name");
        // A single space stands for a blank name. The press on close after the shot relies on the
        // dialog still being open once Save was pressed.
        game.Fill("Child's name", " ");
        game.Press("Save");
        studio.Shoot(game, "account-rename");
        game.Press("close");
        game.Press("Change password");
        game.Fill("New password", "abc");
        game.Press("Save");
        studio.Shoot(game, "account-password");
        game.Press("close");
        // The notice is raised directly, so its picture needs no successful password change.
        Messages.Notify(ManageAccountMobileController.PasswordSaved);
        studio.Shoot(game, "account-password-saved");
        game.Press("Delete account");
        studio.Shoot(game, "account-delete");
        game.Press("Cancel");
        game.Press("Log out");
        studio.Shoot(game, "account-logout");

        game.OpenScene(Scenes.webManageAccount);
        studio.Shoot(game, "account-web-lock");
        game.PassParentalGate();
        studio.Shoot(game, "account-web");
        game.Press("Account options");
        // Only the first four letters of the word are typed, so the picture shows the confirmation
        // unfinished.
        game.Fill("Type DELETE", "dele");
        studio.Shoot(game, "account-web-options");
    }
}
