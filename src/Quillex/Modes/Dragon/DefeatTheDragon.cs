using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Objects;
using Quillex.Widgets;
using Quillex.Widgets.Feedback;

namespace Quillex.Modes.Dragon;

/// <summary>
/// Chases one dragon through the package's positions. A move that attacks it sends it flying to its square in the
/// next position, where it breathes out new fires; the attacker walks after it, and the same pieces play on.
/// </summary>
public sealed class DefeatTheDragon : GameMode
{
    public const float DELAY_BEFORE_END = 3, FIRE_FLY_SPEED = 6, DRAGON_FLIGHT_DURATION = 2, DRAGON_FLIGHT_JUMP_HEIGHT = 2;
    public const float DELAY_BEFORE_DRAGON_FLIGHT = 1, DELAY_BEFORE_FIRE_BREATH = 1, DELAY_BEFORE_DISPLAY_PIECE = 2;

    /// <summary>Of the attacker's walk after the dragon.</summary>
    public const float WalkSpeed = 3;

    /// <summary>The dragon stands a size above the pieces, spreading its wings over the squares beside it.</summary>
    public const float DragonScale = 1.3f;

    private static readonly AudioClip Wings = new("effects/wings"), FireBreath = new("effects/fire-breath");

    private static readonly ParticleStyle Sparks = ParticleStyles.Take with { Colors = [Palette.Gold, Palette.Warm, Palette.Danger], Burst = 14 };

    /// <summary>The pieces carried from position to position; those a position lacks wait out of sight.</summary>
    private readonly List<Piece> _pieces = [];

    private Piece? _capturingPiece;
    private Monster? _dragon;
    private int _completedStages;

    public override bool CanOnlyQueenPromote => true;

    /// <summary>The positions solved so far.</summary>
    public int CompletedStages => _completedStages;

    private static int Positions => Files.GetNumProblemsInPackage();

    /// <summary>The dragon is to be attacked, not caught, so its own square is never lit.</summary>
    public override void CreateGuide(Piece piece) =>
        Guide.Light(Guide.MovesOf(piece).Where(cell => Board.GetCellObject(cell.X, cell.Y) is not Monster));

    protected override void OnStartMode()
    {
        Hud.CleanBoard();
        Game.numMove = 0;
        Hud.puzzleDisplay.Hide();
        Hud.helpButton.Hide();
        Hud.pauseButton.Show();
        (_capturingPiece, _dragon, _completedStages) = (null, null, 0);
        _pieces.Clear();
        CreateNextProblem();
    }

    protected override async Task PieceMoved(Piece piece, int newX, int newY)
    {
        Game.numMove++;
        await MoveAndPromote(piece, newX, newY);
        if (!Guide.IsCheck(checkMonsters: true))
            return;

        _capturingPiece = piece;
        ShowChecks(checkMonsters: true);
        Sounds.Play(_dragon?.HitSound);
        Success();
    }

    /// <summary>Neither the level's stages nor its stars count here: the package is won whole, at the end.</summary>
    protected override void OnSuccess()
    {
        _completedStages++;
        CloseInput();
        if (_completedStages < Positions)
            CreateNextProblem();
        else
            OnEnd();
    }

    private static void CleanBoard()
    {
        foreach (var standing in Board.All<CellObject>())
        {
            if (standing is Item)
                standing.RemoveThis();
            else
                Board.Vacate(standing);
        }
    }

    private void CreateNextProblem() => Game.Run(async () =>
    {
        CleanBoard();
        Files.ReadBoardFromPosition(Files.GetPosition(_completedStages % Positions), removeCells: false);
        await DisplayProblemSequence();
        OpenInput();
    });

    private async Task DisplayProblemSequence()
    {
        HandleInitialPiecePositions();
        if (_completedStages > 0)
        {
            await Wait(DELAY_BEFORE_DRAGON_FLIGHT);
            AttemptCaptureSequence();
            await DragonFlightSequence();
        }

        await Wait(DELAY_BEFORE_FIRE_BREATH);
        FireBreathSequence();
        await Wait(DELAY_BEFORE_DISPLAY_PIECE);
        DisplayPiece();
    }

    /// <summary>
    /// The objects that the position has just made give their squares to the kept ones. Every kept piece but the
    /// walking attacker is out of sight until the sequence ends, and then appears where the grid has it.
    /// </summary>
    private void HandleInitialPiecePositions()
    {
        var unclaimed = _pieces.ToList();
        var hasDragon = false;
        foreach (var standing in Board.All<CellObject>())
        {
            switch (standing)
            {
                case Piece piece:
                    TakeOver(piece, unclaimed);
                    break;
                case Monster monster when !hasDragon:
                    hasDragon = true;
                    TakeOver(monster);
                    break;
                case Item fire:
                    fire.Node.Hide();
                    break;
            }
        }

        if (!hasDragon)
            throw new UnplayableLevelException("it has no dragon");
        foreach (var absent in unclaimed)
            absent.Node.Hide();
    }

    /// <summary>One kept piece of a kind serves for each such piece of the position; the attacker is the first choice.</summary>
    private void TakeOver(Piece newPiece, List<Piece> unclaimed)
    {
        var kept = unclaimed.Where(piece => (piece.piece, piece.color) == (newPiece.piece, newPiece.color))
            .OrderBy(piece => piece != _capturingPiece)
            .FirstOrDefault();
        if (kept is null)
        {
            _pieces.Add(newPiece);
            newPiece.Node.Hide();
            return;
        }

        unclaimed.Remove(kept);
        Board.AddCellObject(kept, newPiece.x, newPiece.y).UpdateScale();
        newPiece.DestroyThis();
        if (kept == _capturingPiece)
            return;

        kept.Node.Hide();
        kept.MoveToCell(kept.x, kept.y);
    }

    private void TakeOver(Monster monster)
    {
        if (_dragon is null)
        {
            _dragon = monster;
            monster.Node.Scale = new Vector2(DragonScale);
            return;
        }

        Board.AddCellObject(_dragon, monster.x, monster.y).UpdateScale();
        monster.DestroyThis();
    }

    private void AttemptCaptureSequence()
    {
        if (_capturingPiece is { Node.Active: true } walker && Board.GetCellObject(walker.x, walker.y) == walker)
            walker.MoveToCellAnimation(WalkSpeed, walker.x, walker.y).Forget();
    }

    /// <summary>A hop along the straight line to the new square: up to its height and twice its size half-way, over its shadow.</summary>
    private async Task DragonFlightSequence()
    {
        var dragon = _dragon!;
        var (scale, order, start) = (dragon.Node.Scale, dragon.Node.Order, dragon.Node.Position);
        var target = CellCoordinates.GetCellPosition(dragon.x, dragon.y);
        var shadow = DragonShadow.On(dragon);
        dragon.Node.Order = order + 1;
        Sounds.Play(Wings);

        var elapsed = 0f;
        await Game.Stage.EachFrame(delta =>
        {
            elapsed += delta;
            var t = Math.Clamp(elapsed / DRAGON_FLIGHT_DURATION, 0, 1);
            var s = MathF.Sin(MathF.PI * t);
            var ground = Vector2.Lerp(start, target, t);
            dragon.Node.Scale = scale * (1 + s);
            dragon.Node.Position = ground + Vector2.UnitY * Math.Min(DRAGON_FLIGHT_JUMP_HEIGHT * s, Headroom(dragon, ground));
            shadow.Follow(ground);
            return elapsed >= DRAGON_FLIGHT_DURATION;
        });

        shadow.Land();
        dragon.MoveToCell(dragon.x, dragon.y);
        (dragon.Node.Scale, dragon.Node.Order) = (scale, order);
        _ = dragon.Picture.Squash();
    }

    /// <summary>How high the dragon may rise over a point before its head would leave the window.</summary>
    private static float Headroom(Monster dragon, Vector2 ground)
    {
        const float margin = 0.1f;
        var halfHeight = dragon.Node.Size.Y * dragon.Node.Scale.Y / 2;
        return Math.Max(Viewport.Bounds.Max.Y - margin - halfHeight - ground.Y, 0);
    }

    private void FireBreathSequence()
    {
        var dragon = _dragon!;
        var fires = Board.All<Item>();
        if (fires.Count == 0)
            return;

        ParticleManager.Burst(Sparks, dragon.Node.Position, FireBreath);
        foreach (var fire in fires)
            FlyToPosition(fire, dragon.x, dragon.y, fire.x, fire.y, FIRE_FLY_SPEED).Forget();
    }

    /// <summary>The fire leaves the dragon's mouth above everything that stands, and settles on its own square.</summary>
    private static async Task FlyToPosition(CellObject fire, int oldX, int oldY, int newX, int newY, float speed)
    {
        var target = CellCoordinates.GetCellPosition(newX, newY);
        fire.Node.Position = CellCoordinates.GetCellPosition(oldX, oldY);
        fire.Node.Order += 1;
        fire.Node.Show();
        await Game.Stage.EachFrame(delta => (fire.Node.Position = Motion.Towards(fire.Node.Position, target, speed * delta)) == target);
        fire.Node.Order -= 1;
        _ = fire.Picture.Squash();
    }

    private void DisplayPiece()
    {
        foreach (var piece in _pieces.Where(piece => Board.GetCellObject(piece.x, piece.y) == piece))
            piece.Node.Show();
    }

    private void OnEnd()
    {
        WinPackage();
        PlacementIndicator.Instance.Detach();
        SourceSquareIndicator.Instance.Unset();
        if (_dragon is { } dragon)
        {
            ParticleManager.Burst(ParticleStyles.Promotion, dragon.Node.Position);
            dragon.RemoveThis();
        }

        Sounds.WinSound(isLast: true);
        After(DELAY_BEFORE_END, GameButtons.Instance.LevelClearedNextButtonClick);
    }
}
