using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;

namespace Quillex.Modes.Eating;

/// <summary>
/// A timed run of space monsters: aliens and buzzers drift a cell after each move and jellies may split.
/// Each monster eaten shows on the score.
/// </summary>
public sealed class EatAllSpace : BlitzMode
{
    public const int AlienKind = 0, BuzzerKind = 5, JellyKind = 555;

    private int _numMonsters, _monstersEaten, _totalMonstersEaten;
    private bool _isMonsterEaten;

    protected override int FinalScore => _totalMonstersEaten;

    /// <summary>Walks the grid as it changes: a monster that moves, or is born, further on in the scan acts again.</summary>
    public void MonstersSpecialAbility(bool monsterEaten)
    {
        foreach (var (x, y) in Board.Cells)
        {
            if (Board.GetCellObject(x, y) is not Monster monster)
                continue;

            if (monster.index is AlienKind or BuzzerKind)
                MoveMonster(monster);
            else if (monster.index == JellyKind)
                DuplicateMonster(monster, monsterEaten);
        }
    }

    public static void MoveMonster(Monster monster) => MonsterMoves.Walk(monster);

    public void DuplicateMonster(Monster monster, bool monsterEaten)
    {
        if (!monsterEaten && MonsterMoves.ChanceToBreed() && MonsterMoves.Breed(monster))
            _numMonsters++;
    }

    protected override void OnStartMode()
    {
        base.OnStartMode();
        Hud.helpButton.Hide();
    }

    protected override void CreateNextProblem(bool isRestart)
    {
        LoadPosition(ProblemIndex);
        (_monstersEaten, _isMonsterEaten, _numMonsters) = (0, false, Board.GetNumMonsters());
        OpenInput();
    }

    protected override async Task PieceMoved(Piece piece, int newX, int newY)
    {
        var eaten = Take(newX, newY) as Monster;
        _isMonsterEaten = eaten is not null;
        if (eaten is not null)
        {
            (_monstersEaten, _totalMonstersEaten) = (_monstersEaten + 1, _totalMonstersEaten + 1);
            Hud.blitzStars.AddStar(eaten.Sprite);
        }

        await MoveAndPromote(piece, newX, newY);
        MonstersSpecialAbility(_isMonsterEaten);
        if (_monstersEaten == _numMonsters)
            Success();
    }

    protected override void AddStar() { }
}
