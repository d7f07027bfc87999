using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Hud;
using Quillex.Play.Objects;
using GameResult = Frostline.GameResult;
using Universal = Frostline.Universal;

namespace Quillex.Modes.WholeGames;

/// <summary>A whole game as White against the engine, or against a computer that moves at random, with undo and redo.</summary>
/// <remarks>
/// The engine is only ever spoken to through its text commands, and the board is only ever a picture of the engine's
/// position: every half-move is recorded as text first and then shown.
/// </remarks>
public sealed partial class PlayChess : GameMode
{
    public const string DefaultStartPosition = "fen 3qk3/2pppp2/8/8/8/8/PPPPPPPP/2BQKB2 w - - 0 1";

    /// <summary>The coordinate texts of the game so far.</summary>
    public static List<string> Moves = [];

    /// <summary>The engine's root keeps only every n-th legal move: the lower, the stronger.</summary>
    public static int Difficulty = 5;

    private static List<string> _legalMoves = [];
    private static string _state = GameResult.None;
    private static string _startPosition = DefaultStartPosition;
    private static bool _isEngineOn = true, _isEngineInitialized;

    public static PlayChess? Instance { get; private set; }

    /// <summary>The engine's last word on how the game stands.</summary>
    public static string State => _state;

    /// <summary>The engine's last list of legal moves, for the side to move.</summary>
    public static IReadOnlyList<string> LegalMoves => _legalMoves;

    public static void GotLegalMoves(List<string> moves) => _legalMoves = moves;

    public static void GotGameState(string state, string message) => _state = state;

    /// <summary>Sets the engine's position to the start and the moves of the game so far.</summary>
    public static void SendPosition() =>
        Universal.Run($"position {_startPosition}" + (Moves.Count > 0 ? " moves " + string.Join(' ', Moves) : ""));

    public static void GetLegalMoves()
    {
        SendPosition();
        Universal.Run("legalmoves");
    }

    public static void GetGameState() => Universal.Run("gamestate");

    public override void CreateGuide(Piece piece)
    {
        var from = ToUCIMove(piece.x, piece.y, piece.x, piece.y)[..2];
        Guide.Light(_legalMoves.Where(move => move.StartsWith(from, StringComparison.Ordinal)).Select(move => Cell(move[2..4])).Distinct());
    }

    protected override void CreateWidgets() => Hud.rightSlot.Add(new PlayChessUIController());

    protected override void OnStartMode()
    {
        Instance = this;
        Hud.helpButton.Hide();
        Hud.puzzleDisplay.Hide();
        var hasOpponent = GameState.CurrentWorld == Globals.PlayChessWorldIndex;
        PieceAndMonster.Instance.Toggle(hasOpponent);
        if (hasOpponent)
            PieceAndMonster.Instance.UpdateMonster();
        Hud.CleanBoard(isImmediate: true);

        _isEngineOn = Files.GetMode(GameState.CurrentLevel) != ModeNames.PlayChessRandom;
        _startPosition = Files.GetPlayChessPosition(GameState.CurrentLevel);
        Difficulty = Files.GetPlayChessDifficulty(GameState.CurrentLevel);
        Files.ReadBoardFromPosition(_startPosition.Split(' ').ElementAtOrDefault(1) ?? "");

        (Moves, _moveTimeline, _positionTimeline, _state, _legalMoves) = ([], [], [], GameResult.None, []);
        (_isReplyPending, _isAnimating, _isEnded) = (false, false, false);
        if (!_isEngineInitialized)
        {
            Universal.Init();
            Universal.Run("uci");
            Universal.Run("isready");
            _isEngineInitialized = true;
        }
        Universal.Run("ucinewgame");
        PlayChessUIController.Current?.ShowTimeline(this);
        CurrentMoveIndex = -1;

        OpenInput();
        GetLegalMoves();
    }

    /// <summary>The child's move has been carried to its cell; now it happens on the board, and the computer answers.</summary>
    protected override async Task PieceMoved(Piece piece, int newX, int newY)
    {
        var text = ToUCIMove(piece.x, piece.y, newX, newY);
        if (Board.CellIsFree(newX, newY) && ChessMoves.IsEnPassant(piece, piece.x, piece.y, newX, newY))
            TakePiece(newX, newY + 1, didComputerTake: false);
        else if (!Board.CellIsFree(newX, newY))
            TakePiece(newX, newY, didComputerTake: false);

        ChessMoves.CheckAndPerformCastling(piece, piece.x, piece.y, newX, newY);
        Board.MoveCellObject(piece, newX, newY);
        if (Guide.IsCheck())
            ShowChecks();

        text += await ChessMoves.Promotion(piece, newY);
        RegisterMove(text);
        await RunComputer();
    }

    /// <summary>Takes what stands on a cell, with its effect; a capture by the computer makes the opponent cheer.</summary>
    public static void TakePiece(int x, int y, bool didComputerTake)
    {
        Take(x, y);
        if (didComputerTake)
            PieceAndMonster.Instance.AnimateMonster();
    }

    /// <summary>The engine's text for a move between two cells, without a promotion letter.</summary>
    private static string ToUCIMove(int x, int y, int newX, int newY) => $"{(char)('a' + x)}{8 - y}{(char)('a' + newX)}{8 - newY}";

    /// <summary>The cells of a move's text; a promotion letter after them is ignored.</summary>
    private static (int X, int Y, int NewX, int NewY) FromUCIMove(string uciMove) =>
        (uciMove[0] - 'a', 8 - (uciMove[1] - '0'), uciMove[2] - 'a', 8 - (uciMove[3] - '0'));

    private static (int X, int Y) Cell(string square) => (square[0] - 'a', 8 - (square[1] - '0'));
}
