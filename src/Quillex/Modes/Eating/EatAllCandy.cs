using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;

namespace Quillex.Modes.Eating;

/// <summary>
/// A timed run of sweets guarded by sliding monsters. Each sweet eaten shows on the score; a monster that
/// catches the piece sets the position up again, and takes back the stars and the score it had earned there.
/// </summary>
public sealed class EatAllCandy : BlitzMode
{
    private readonly List<Node> _candyStars = [];
    private int _numCandies, _candiesEaten, _totalCandies;

    /// <summary>The piece stays in the monsters' way until it is dropped; only its shadow follows the finger.</summary>
    public override bool UseDragGuidePlaceholder => true;

    public override bool DoMonstersSlideMove => true;

    protected override int FinalScore => _totalCandies;

    /// <summary>The sweets of the attempt go back on the board, so they leave the score as they leave the stars.</summary>
    public override void RestartLevel(bool isFinishedPosition)
    {
        _totalCandies -= _candiesEaten;
        foreach (var star in _candyStars)
            star.Destroy();
        _candyStars.Clear();
        base.RestartLevel(isFinishedPosition);
    }

    /// <summary>Lets every sweet wander to a free cell beside it. Kept for levels that want restless sweets.</summary>
    public static void HandleCandyMovement()
    {
        foreach (var candy in Board.All<Item>().Where(item => item.item == Item.Candy))
            MonsterMoves.Walk(candy);
    }

    protected override void OnStartMode()
    {
        base.OnStartMode();
        Hud.helpButton.Hide();
        Hud.retryButton.Show();
    }

    protected override void CreateNextProblem(bool isRestart)
    {
        LoadPosition(ProblemIndex);
        (_candiesEaten, _numCandies) = (0, Board.GetNumNonMovingConsumableItems());
        _candyStars.Clear();
        OpenInput();
    }

    protected override async Task PieceMoved(Piece piece, int newX, int newY)
    {
        if (Collect(newX, newY) is Item candy)
        {
            (_candiesEaten, _totalCandies) = (_candiesEaten + 1, _totalCandies + 1);
            _candyStars.Add(Hud.blitzStars.AddStar(candy.Sprite));
        }

        await MoveAndPromote(piece, newX, newY);
        if (_candiesEaten == _numCandies)
            Success();
    }

    protected override void AddStar() { }
}
