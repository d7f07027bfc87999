/*
 * Follows a guest from the login through a course and its map into a first puzzle, and checks that
 * the stars earned there last. One test closes the game and starts a second one on the same data
 * folder; the other signs out and plays on as a guest within one game. Both swap the first level
 * for a mate in one, so that a single drag wins it.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Play.Flow;
using Quillex.Progress;
using Quillex.Screens.Courses;
using Quillex.Screens.WorldMap;
using Quillex.Tools.Driving;

namespace Quillex.Tests.Screens;

public sealed class GuestRoadTests
{
    [Fact]
    public void A_new_guest_plays_the_first_stone_and_finds_everything_again_after_a_restart()
    {
        // The folder is declared outside the first game's block, so it outlives that game and the
        // second can read what was saved.
        using var data = new TempFolder();
        using (var game = new TestGame(new GameOptions { DataFolder = data.Path }))
        {
            game.WaitForScene(Scenes.mobileLogin);
            game.Press("Play now");
            game.WaitForScene(Scenes.courses);
            var cards = game.Find<CoursesScreenController>().CourseButtons;
            Assert.Equal(10, cards.Count);
            Assert.Equal("0/20", cards[0].ProgressText.Text);
            Assert.True(game.Shows("The Pieces"));

            game.Press("course 1");
            game.WaitForScene(Scenes.map);
            var map = game.Find<MapsManager>().Shown!;
            Assert.Equal(WorldName.Garden, map.Id);
            Assert.True(map.updatedLevels[0].IsUnlocked);
            Assert.False(map.updatedLevels[1].IsUnlocked);

            // The tables are changed before the level is pressed, since the game scene takes its
            // puzzle from them. The blank instruction level leaves no demonstration to press
            // through, so the drag can follow at once.
            Files.Levels[0][0] = [TestGame.Puzzle("k7/8/1K6/8/8/8/8/7R", "Rh8#")];
            Files.InstructionLevels[0][0] = new Level();
            game.Press("level 1");
            game.WaitForScene(Scenes.game);
            game.Drag("h1", "h8");
            game.WaitUntil(() => game.Shows("Well Done!"));
            game.Press("next");
            game.WaitForScene(Scenes.map);

            map = game.Find<MapsManager>().Shown!;
            // A solve without mistakes saves three stars, and that also unlocks the next level on
            // the map.
            Assert.Equal(3, CurrentUser.Record.worlds[0].packages[0].test);
            Assert.All(map.updatedLevels[0].stars, star => Assert.True(star.Node.IsShown && star.Sprite == Quillex.Widgets.GlobalAssets.ActiveStar));
            Assert.True(map.updatedLevels[1].IsUnlocked);
        }

        using var again = new TestGame(new GameOptions { DataFolder = data.Path });
        // The second game goes straight to the map that was open last, without passing the login.
        again.WaitForScene(Scenes.map);
        var reopened = again.Find<MapsManager>().Shown!;
        Assert.Equal(WorldName.Garden, reopened.Id);
        Assert.True(reopened.updatedLevels[1].IsUnlocked);
        again.Press("back");
        again.WaitForScene(Scenes.courses);
        // Progress counts finished levels, not stars: one level with three stars reads 1/20.
        Assert.Equal("1/20", again.Find<CoursesScreenController>().CourseButtons[0].ProgressText.Text);
    }

    [Fact]
    public void A_guest_who_signs_out_from_the_pause_menu_keeps_the_stars_on_playing_again()
    {
        using var game = TestGame.AsGuest();
        Files.Levels[0][0] = [TestGame.Puzzle("k7/8/1K6/8/8/8/8/7R", "Rh8#")];
        Files.InstructionLevels[0][0] = new Level();
        game.Press("course 1");
        game.WaitForScene(Scenes.map);
        game.Press("level 1");
        game.WaitForScene(Scenes.game);
        game.Drag("h1", "h8");
        game.WaitUntil(() => game.Shows("Well Done!"));
        game.Press("next");
        game.WaitForScene(Scenes.map);
        // The level is opened a second time only to reach its pause menu; the stars were already
        // earned on the first visit.
        game.Press("level 1");
        game.WaitForScene(Scenes.game);

        game.Press("pause");
        game.Press("sign-out");
        game.WaitForScene(Scenes.mobileLogin);
        game.Press("Play now");
        game.WaitForScene(Scenes.courses);
        Assert.Equal("1/20", game.Find<CoursesScreenController>().CourseButtons[0].ProgressText.Text);
    }
}
