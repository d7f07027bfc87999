/*
 * Drives the text commands through the static Universal and checks what comes back. The test
 * instance registers itself as the host, so moves, move lists and game states gather in _answers
 * in order of arrival, and complaints in _log. Run feeds the commands one after another, and the
 * assertions then read those lists, the static state or Terminal.Text.
 */
namespace Frostline.Tests;

/// <summary>The commands, their answers and their errors, as the game sees them.</summary>
public class InterpreterTests : IEngineHost
{
    readonly List<string> _answers = [];
    readonly List<string> _log = [];

    public InterpreterTests()
    {
        // xUnit builds a new instance for each case, so the lists start empty and the static Host
        // must be pointed at the newest one.
        Universal.Host = this;
        Universal.Init();
    }

    public int Difficulty { get; set; } = 1;

    void IEngineHost.ComputerMoved(string move) => _answers.Add(move);

    void IEngineHost.GotLegalMoves(List<string> moves) => _answers.Add(string.Join(' ', moves));

    void IEngineHost.GotGameState(string state) => _answers.Add(state);

    void IEngineHost.Log(string line) => _log.Add(line);

    [Fact]
    public void A_game_is_set_up_asked_about_and_answered()
    {
        const string Setup = "position fen k7/8/1K6/8/8/8/8/7R b - - moves a8b8";
        Run("uci", "isready", "ucinewgame", "position fen k7/8/1K6/8/8/8/8/7R b - -", "legalmoves", Setup, "gamestate");
        // The same search twice answers h1h8 twice, since go reports its move without playing it.
        // Only the longer move list brings the game to WhiteWon.
        Run("draw", "go depth 1", "go depth 1", Setup + " h1h8", "gamestate");
        Difficulty = 0;
        Run("position startpos moves e2e4", "go depth 1");

        Assert.Equal(["a8b8", "", "h1h8", "h1h8", "WhiteWon", "a7a6"], _answers);
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData("go movetime 30")]
    [InlineData("go wtime 3000 btime 99999999 winc 30")]
    [InlineData("go wtime 1 btime 1")]
    public async Task A_search_against_the_clock_ends_with_a_legal_move(string command)
    {
        // Run blocks until the search ends, so it goes to a pool thread, where the wait can fail
        // an overlong search instead of hanging the test.
        await Task.Run(() => Run(command)).WaitAsync(TimeSpan.FromSeconds(30));
        Games.After(Games.Start, Assert.Single(_answers));
    }

    [Theory]
    [InlineData("position startpos moves e2e4 e2e4", "e2e4")]
    [InlineData("go depth", "depth")]
    [InlineData("go depth 2 nodes many", "nodes")]
    [InlineData("setoption name Hash value 0", "hash size")]
    [InlineData("setoption name Hash value 99999999", "hash size")]
    [InlineData("setoption name Hash", "hash size")]
    [InlineData("castle now", "Unknown command: castle")]
    public void A_bad_command_is_logged_and_changes_nothing(string command, string complaint)
    {
        // The good commands leave a known state that the bad one must not touch. In "go depth 2
        // nodes many" the depth is readable, yet Depth must stay 3; the legal first e2e4 must not
        // displace the rook ending either.
        Run("position fen " + Games.RookEnding, "setoption name Hash value 2", "go depth 3", command);

        Assert.Contains(complaint, _log[0]);
        Assert.Single(_answers);
        Assert.Equal((Games.RookEnding, 2, 3), (Universal.GetPosition(), Universal.Engine.HashAllocation, Restrictions.Depth));
    }

    [Fact]
    public void Go_without_a_legal_move_is_logged_and_not_answered()
    {
        Run("position startpos moves f2f3 e7e5 g2g4 d8h4", "go depth 1");
        Assert.Empty(_answers);
        Assert.Contains("No legal move", Assert.Single(_log));
    }

    [Theory]
    [InlineData("k7/8/8/8/8/8/1Q6/8 w")]
    [InlineData("k7/8/8/8/8/8/8/R3K2r w KQkq")]
    [InlineData("Pk6/8/8/8/8/8/8/Kp5K b - a1")]
    public void An_impossible_setup_is_searched_without_a_crash(string fen)
    {
        Run("position fen " + fen, "go depth 4");
        // After asserts that each move it plays is legal, so replaying the answer checks it even
        // on these boards.
        Games.After(fen, Assert.Single(_answers));
    }

    [Fact]
    public void Reports_give_a_finite_rate_and_only_their_tail_is_kept()
    {
        // Fills the tail beforehand, so that the reports must push old text out and the closing
        // length check can hold.
        Terminal.WriteLine(new string(' ', Terminal.TailLength));
        Run("position fen k7/8/1K6/8/8/8/8/7R b", "go depth 3");
        Assert.Matches(@"info depth 3 score mate -1 time \d+ nodes \d+ nps \d{1,7} pv a8b8 h1h8\s+$", Terminal.Text);

        Restrictions.Output = OutputType.Standard;
        Run("position fen k7/8/1K6/8/8/8/8/7R w", "go depth 1");
        Assert.Contains("1       +Mate 1  1.Rh8#", Terminal.Text);
        Assert.Contains(" 8 |[K]:::   :::   :::   :::| 1 MB / x", Terminal.Text);
        Assert.DoesNotMatch("NaN|Infinity", Terminal.Text);
        Assert.Equal(Terminal.TailLength, Terminal.Text.Length);
    }

    static void Run(params string[] commands) => Array.ForEach(commands, Universal.Run);
}
