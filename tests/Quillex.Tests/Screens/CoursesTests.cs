/*
 * Walks through the course selection screen and the ways out of it: into maps, to the opponents,
 * to the account and to the login. Each test starts as a guest on that screen, presses its
 * controls and waits for the scene that should follow. Where a scene must not change, the test
 * waits a moment first, so that a wrong change would have time to show. Preferences carry the last
 * course and the last scene from one screen to the next.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Screens.Courses;
using Quillex.Screens.Menus;
using Quillex.Screens.Opponents;
using Quillex.Screens.WorldMap;

namespace Quillex.Tests.Screens;

public sealed class CoursesTests
{
    [Fact]
    public void A_side_card_comes_to_the_middle_first_and_opens_on_the_second_tap()
    {
        using var game = TestGame.AsGuest();
        var carousel = game.Find<CoursesScreenController>().Carousel;
        game.Press("course 2");
        game.Wait(1);
        // Cards are labelled from 1 but selected from 0, so course 2 is panel 1. The first tap
        // only selects and stores it; the scene stays.
        Assert.Equal((Scenes.courses, 1), (game.SceneName, carousel.SelectedPanel));
        Assert.Equal(1, Preferences.Current.GetInt(PrefKeys.LastOpenedWorld));

        game.Press("course 2");
        game.WaitForScene(Scenes.map);
        Assert.Equal(WorldName.Candy, game.Find<MapsManager>().Shown!.Id);
        game.Press("back");
        game.WaitForScene(Scenes.courses);
        Assert.Equal(1, game.Find<CoursesScreenController>().Carousel.SelectedPanel);
    }

    [Fact]
    public void The_carousel_turns_by_arrow_wheel_and_drag_and_starts_in_range()
    {
        using var game = TestGame.AsGuest();
        var carousel = game.Find<CoursesScreenController>().Carousel;
        game.Press("right");
        game.Wait(1);
        Assert.Equal(1, carousel.SelectedPanel);
        game.TurnWheel(Vector2.Zero, -1);
        game.Wait(1);
        Assert.Equal(2, carousel.SelectedPanel);
        // A drag to the left brings on later cards, so the selection must pass the 2 that the
        // arrow and the wheel reached.
        game.Drag(new Vector2(4, 0), new Vector2(-4, 0));
        game.Wait(1);
        Assert.True(carousel.SelectedPanel > 2);

        // The ten course cards have indices 0 to 9, so a stored 10 is out of range and the
        // carousel falls back to the first.
        Preferences.Current.Set(PrefKeys.LastOpenedWorld, 10);
        game.OpenScene(Scenes.courses);
        Assert.Equal(0, game.Find<CoursesScreenController>().Carousel.SelectedPanel);
    }

    [Fact]
    public void The_games_against_the_computer_open_the_opponents_and_the_endgames_their_map()
    {
        using var game = TestGame.AsGuest();
        game.Press("PlayChess");
        game.WaitForScene(Scenes.map);
        game.Find<PlayChessMenu>();
        Assert.Equal(Globals.PlayChessWorldIndex, GameState.CurrentWorld);

        game.OpenScene(Scenes.courses);
        game.Press("Endgames");
        game.WaitForScene(Scenes.map);
        Assert.Equal(WorldName.Old11, game.Find<MapsManager>().Shown!.Id);
    }

    [Fact]
    public void The_account_lies_behind_the_parental_gate()
    {
        using var game = TestGame.AsGuest();
        // An empty scene is registered under the account's name, so the test can arrive there
        // without building the real screen.
        Loop.Current.Scenes.Register(Scenes.mobileManageAccount, _ => { });
        game.Press("account");
        game.Wait(0.5f);
        Assert.Equal(Scenes.courses, game.SceneName);
        game.PassParentalGate();
        game.WaitForScene(Scenes.mobileManageAccount);
        Assert.Equal(Scenes.courses, Preferences.Current.GetString(PrefKeys.LastLoadedScene));
    }

    [Fact]
    public void Exit_signs_a_home_user_out_and_the_last_scene_is_found_again()
    {
        using var game = TestGame.AsGuest();
        // The same button leaves a teacher on the courses and takes a home user to the login, so
        // the user type is set before each press.
        GameState.Type = SaveLoad.UserType.Teacher;
        game.Press("exit");
        game.Wait(0.2f);
        Assert.Equal(Scenes.courses, game.SceneName);

        GameState.Type = SaveLoad.UserType.Home;
        game.Press("exit");
        game.WaitForScene(Scenes.mobileLogin);
        // The login scene is not remembered as the last one, which is why this leads back to the
        // courses.
        PublicFunctions.LoadLastScene();
        game.WaitForScene(Scenes.courses);

        // The map needs a chosen world before it is opened directly, since no course card has been
        // pressed to set one.
        Preferences.Current.Set(PrefKeys.NumWorld, 0);
        game.OpenScene(Scenes.map);
        Loop.Current.Scenes.Register(Scenes.mobileManageAccount, _ => { });
        PublicFunctions.ManageAccount();
        game.PassParentalGate();
        game.WaitForScene(Scenes.mobileManageAccount);
        PublicFunctions.LoadLastScene();
        game.WaitForScene(Scenes.map);
    }

    [Fact]
    public void A_parents_sign_up_passes_the_gate_and_opens_the_login_scene_on_its_sheet()
    {
        using var game = TestGame.AsGuest();
        PublicFunctions.SignUpParent();
        game.Wait(0.5f);
        Assert.Equal(Scenes.courses, game.SceneName);
        game.PassParentalGate();
        game.WaitForScene(Scenes.mobileLogin);
        // Reaching the login scene is not enough: the sign-up button must also become reachable
        // there.
        game.WaitUntil(() => game.Reachable("Sign up") is not null, "the sign-up sheet");
    }
}
