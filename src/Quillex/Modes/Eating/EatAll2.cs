using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Hud;
using Quillex.Play.Objects;
using Quillex.Widgets.Feedback;

namespace Quillex.Modes.Eating;

/// <summary>
/// The eat-all time trial: ten positions drawn from across the package, one after another without a pause.
/// <see cref="Game.numStars"/> counts the solved ones, and all ten make the full result.
/// </summary>
public sealed class EatAll2 : GameMode
{
    public const int NumberOfProblems = GameButtons.TimeTrialStars;
    public const int WalkingKind = 1, BreedingKind = 5;

    private const float FinishDelay = 2, LoseDelay = 3;

    public static int numMonsters, monstersEated;
    public static bool monsterEated;

    /// <summary>For each problem of the run, the package's position that it plays.</summary>
    public static int[] randArr = [];

    private GoalCounter _counter = null!;

    /// <summary>Stars by the share of the position's monsters eaten.</summary>
    public static int CalculateStars() => Globals.CalculateStars(numMonsters > 0 ? (float)monstersEated / numMonsters : 1);

    /// <summary>Sets up the problem that <see cref="Game.numStars"/> has come to.</summary>
    public static void CreateRandomProblem()
    {
        Game.BeginStage();
        LoadPosition(GameState.CurrentLevel = randArr[Game.numStars]);
        (monstersEated, monsterEated, numMonsters) = (0, false, Board.GetNumMonsters());
        GameState.StageIndex = Game.numStars;
        OpenInput();
    }

    /// <summary>Hoppers walk, and splitters of this run breed on every move.</summary>
    public static void MonstersSpecialAbility()
    {
        foreach (var monster in Board.All<Monster>())
        {
            AppLogger.Log($"[EatAll2] Monster of kind {monster.index}");
            if (monster.index == WalkingKind)
                MonsterMoves.Walk(monster);
            else if (monster.index == BreedingKind && MonsterMoves.Breed(monster))
                numMonsters++;
        }
    }

    protected override void CreateWidgets() => _counter = Hud.leftSlot.Add(new GoalCounter(null));

    protected override void OnStartMode()
    {
        Hud.helpButton.Hide();
        randArr = LevelManager.CreateRandomLevelSpread(NumberOfProblems, Files.GetNumProblemsInPackage())
            ?? throw new UnplayableLevelException($"a time trial needs {NumberOfProblems} positions");
        (Game.numStars, GameState.TotalStages) = (0, NumberOfProblems);
        CreateRandomProblem();
        ShowProgress();
    }

    protected override async Task PieceMoved(Piece piece, int newX, int newY)
    {
        monsterEated = Take(newX, newY) is Monster;
        if (monsterEated)
            monstersEated++;

        await MoveAndPromote(piece, newX, newY);
        MonstersSpecialAbility();
        ShowProgress();
        if (monstersEated == numMonsters)
            Success();
    }

    protected override void OnSuccess()
    {
        CloseInput();
        GameState.StageIndex = ++Game.numStars;
        if (Game.numStars < NumberOfProblems)
        {
            Sounds.WinSound(isLast: false);
            CreateRandomProblem();
            ShowProgress();
            return;
        }

        Complete();
        Sounds.WinSound(isLast: true);
        RecordPackage(Game.numStars);
        After(FinishDelay, GameButtons.Instance.EndTimeTrialMode);
    }

    protected override void OnLose()
    {
        RecordPackage(Game.numStars);
        After(LoseDelay, GameButtons.Instance.EndTimeTrialMode);
    }

    private void ShowProgress()
    {
        _counter.Icon = Board.All<Monster>().FirstOrDefault()?.Sprite ?? _counter.Icon;
        _counter.Show(monstersEated, numMonsters);
    }
}
