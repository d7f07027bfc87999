/*
 * Builds the carousel's cards on the first frame and turns the player's choices into stored
 * settings and scene changes. A pressed card first asks the carousel to go to its panel, then
 * opens its world if that panel is the selected one. ChooseWorld stores the number and loads the
 * map scene, while board setup sets the current world itself and starts a package directly.
 */
using Quillex.Accounts;
using Quillex.Catalogue;
using Quillex.Foundation.Analytics;
using Quillex.Play.Flow;
using Quillex.Progress;
using Quillex.Screens.WorldMap;

namespace Quillex.Screens.Courses;

/// <summary>The courses screen: a carousel with a card for each course; the card in the middle opens its world's map.</summary>
public sealed class CoursesScreenController(SnapCarousel coursesScroll, Func<CourseButton> courseButton, Node courseButtonsParent) : Component
{
    private readonly List<CourseButton> _courseButtons = [];

    public IReadOnlyList<CourseButton> CourseButtons => _courseButtons;

    public SnapCarousel Carousel => coursesScroll;

    /// <summary>Opens the world only when its card is already the one in the middle.</summary>
    public void ChooseCourse(int num)
    {
        if (num == coursesScroll.SelectedPanel)
            ChooseWorld(num);
    }

    public void ChooseWorld(int num)
    {
        // The name sent to analytics counts from 1 and the stored number from 0, so world 0 is
        // tracked as "World 1".
        AnalyticsTracker.TrackScreenEnter($"World {num + 1}");
        Preferences.Current.Set(PrefKeys.NumWorld, num);
        Scene.Load(Scenes.map);
    }

    public void ExitButton()
    {
        if (GameState.Type == SaveLoad.UserType.Home)
            LoginManager.Logout();
    }

    public void OpenVideos()
    {
        AnalyticsTracker.TrackScreenEnter("Videos");
        Scene.Load(Scenes.videos);
    }

    public void OpenBoardSetup()
    {
        GameState.CurrentWorld = Globals.BoardSetupWorldIndex;
        LevelManager.StartPackage(0);
    }

    protected override void OnFirstFrame()
    {
        coursesScroll.PanelCentered += panel => Preferences.Current.Set(PrefKeys.LastOpenedWorld, panel);
        Preferences.Current.Delete(PrefKeys.LastLoadedLevel);
        var worlds = Files.Instance.Worlds;
        for (var world = 0; world < worlds.Count; world++)
        {
            // Card handlers use the world's index as the panel number, so the two agree only while
            // the carousel's worlds come first in the list.
            if (!worlds[world].IsInCarousel)
                continue;

            var card = courseButtonsParent.Add(courseButton());
            _courseButtons.Add(card);
            card.Init(world);
            MapLayout.PreloadPictures(worlds[world]);
            // A for loop has one variable for all its rounds; without this copy every handler
            // would see the final value, worlds.Count.
            var panel = world;
            card.button.Clicked += () => coursesScroll.GoToPanel(panel);
            card.button.Clicked += () => ChooseCourse(panel);
        }

        var lastOpened = Preferences.Current.GetInt(PrefKeys.LastOpenedWorld);
        // A stored number without a card falls back to the first: with five cards 4 is kept, while
        // 5 or -1 gives 0.
        coursesScroll.StartingPanel = lastOpened >= 0 && lastOpened < _courseButtons.Count ? lastOpened : 0;
        Globals.LoadAllText();
    }

    protected override void OnDestroyed()
    {
        foreach (var card in _courseButtons)
            card.button.RemoveAllListeners();
    }
}
