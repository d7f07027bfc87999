using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Hud;
using Quillex.Play.Objects;

namespace Quillex.Modes.Eating;

/// <summary>
/// The child's piece eats every monster and every treat of a position. Hoppers walk a step after each move,
/// and splitters may breed, unless the move ate a monster.
/// </summary>
public sealed class EatAll : StageGameMode
{
    public const int WalkingKind = 1, BreedingKind = 2;

    /// <summary>Long enough to last until the child touches a piece.</summary>
    private const float BlinkSeconds = 1000;

    /// <summary>The goal and the progress of the position.</summary>
    public static int numMonsters, monstersEated, numCandies, candiesEaten;

    /// <summary>The last move ate a monster.</summary>
    public static bool monsterEated;

    private GoalCounter _counter = null!;

    /// <summary>Stars by the monsters eaten; the treats do not count.</summary>
    public static int CalculateStars() => Globals.CalculateStars(numMonsters > 0 ? (float)monstersEated / numMonsters : 1);

    /// <summary>The monsters' turn: the list is made first, so a monster born now waits for the next.</summary>
    public static void MonstersSpecialAbility(bool monsterEated)
    {
        foreach (var monster in Board.All<Monster>())
        {
            if (monster.index == WalkingKind)
                MonsterMoves.Walk(monster);
            else if (monster.index == BreedingKind && !monsterEated && MonsterMoves.ChanceToBreed() && MonsterMoves.Breed(monster))
                numMonsters++;
        }
    }

    protected override void CreateWidgets() => _counter = Hud.leftSlot.Add(new GoalCounter(null));

    protected override void OnStartMode()
    {
        Hud.retryButton.Show();
        LoadPosition(GameState.CurrentLevel);
        (monstersEated, candiesEaten, monsterEated) = (0, 0, false);
        (numMonsters, numCandies) = (Board.GetNumMonsters(), Board.GetNumNonMovingConsumableItems());
        ShowProgress();
        OpenInput();
        if (GameState.CurrentLevel == 0 && Board.PiecesOf(Sides.White) is [var first, ..])
            first.Blink(BlinkSeconds, displayFinger: true);
    }

    protected override async Task PieceMoved(Piece piece, int newX, int newY)
    {
        switch (Collect(newX, newY))
        {
            case Monster:
                (monstersEated, monsterEated) = (monstersEated + 1, true);
                break;
            case Item:
                (candiesEaten, monsterEated) = (candiesEaten + 1, false);
                break;
            default:
                monsterEated = false;
                break;
        }

        await MoveAndPromote(piece, newX, newY);
        MonstersSpecialAbility(monsterEated);
        ShowProgress();
        if (monstersEated == numMonsters && candiesEaten == numCandies)
            Success();
    }

    protected override void OnLose() => LoseWith(monstersEated, numMonsters);

    private void ShowProgress()
    {
        // The picture is of what is left to eat: a monster while there is one, else a treat.
        var next = Board.All<Monster>().FirstOrDefault() ?? (CellObject?)Board.All<Item>().FirstOrDefault(item => item.color != Sides.White);
        _counter.Icon = next?.Sprite ?? _counter.Icon;
        _counter.Show(monstersEated + candiesEaten, numMonsters + numCandies);
    }
}
