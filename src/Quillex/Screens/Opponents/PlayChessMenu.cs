using Quillex.Catalogue;
using Quillex.Play.Flow;
using Quillex.Progress;
using Quillex.Widgets.Feedback;

namespace Quillex.Screens.Opponents;

/// <summary>The opponent menu: the monsters to play against on their podiums, the ones not yet reached behind a lock.</summary>
public sealed class PlayChessMenu : Component
{
    /// <summary>From this opponent on, the podiums are the tall ones.</summary>
    public const int LargePodiumStartIndex = 6;

    public static readonly Color LockedTint = new(0.25f, 0.25f, 0.25f);

    public static readonly Sprite blackPodium = new("opponents/podium-black"), bluePodium = new("opponents/podium-blue"),
        goldPodium = new("opponents/podium-gold"), blackLargePodium = new("opponents/podium-black-large"),
        blueLargePodium = new("opponents/podium-blue-large"), goldLargePodium = new("opponents/podium-gold-large");

    public Picture[] monsterImages = [], podiumImages = [], lockImages = [];
    public Node[] opponentButtons = [];
    public ScrollView playChessScrollRect = null!;

    private int _lastPlayableLevel;

    /// <summary>The first opponent not yet beaten with full stars; the ones after it wait.</summary>
    public int LastPlayableLevel => _lastPlayableLevel;

    /// <summary>Only a home user climbs the ladder; a teacher may open any opponent.</summary>
    public bool IsLocked(int index) => GameState.Type == SaveLoad.UserType.Home && index > _lastPlayableLevel;

    /// <summary>Centres the list on an opponent's podium, as far as the list's ends allow.</summary>
    public void ScrollToMonster(int index)
    {
        if (podiumImages.ElementAtOrDefault(index) is { } podium)
            playChessScrollRect.CenterOn(podium);
    }

    public void PlayChessWorldClick(int index)
    {
        if (IsLocked(index))
        {
            Sounds.Play(Sounds.soundLastSecond);
            lockImages[index].Wobble(15, 0.5f);
            return;
        }

        Sounds.UIClick();
        Globals.WorldType = WorldType.PlayChess;
        LevelManager.StartPackage(index, ModeNames.PlayChess);
    }

    /// <summary>Back to the courses, with no world open.</summary>
    public void BackButton()
    {
        Sounds.UIClick();
        GameState.CurrentPackage = -1;
        Preferences.Current.Delete(PrefKeys.NumWorld);
        Scene.Load(Scenes.courses);
    }

    protected override void OnCreated()
    {
        _lastPlayableLevel = CurrentUser.Record.GetFirstUnsolvedPackageInWorld(Globals.PlayChessWorldIndex);
        for (var index = 0; index < monsterImages.Length; index++)
        {
            var isLocked = IsLocked(index);
            monsterImages[index].Tint = isLocked ? LockedTint : Color.White;
            lockImages[index].Node.Active = isLocked;
            podiumImages[index].Sprite = PodiumOf(index, isLocked);
        }
    }

    protected override void OnFirstFrame()
    {
        if (GameState.CurrentPackage != -1)
            ScrollToMonster(GameState.CurrentPackage);
        Globals.LoadAllText();
    }

    /// <summary>Black behind the lock, blue for an opponent beaten, gold for the one to beat and any open after it.</summary>
    private Sprite PodiumOf(int index, bool isLocked)
    {
        var isLarge = index >= LargePodiumStartIndex;
        if (isLocked)
            return isLarge ? blackLargePodium : blackPodium;
        if (index < _lastPlayableLevel)
            return isLarge ? blueLargePodium : bluePodium;
        return isLarge ? goldLargePodium : goldPodium;
    }
}
