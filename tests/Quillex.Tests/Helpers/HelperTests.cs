/*
 * Pins down the small helpers for text, e-mail addresses, shuffling, JSON, session values, stored
 * preferences and nodes meant for debugging. Most tests call a static helper directly and compare
 * the result; those that need a scene, the log or stored preferences create a TestGame first.
 * Session values live in static state, so the test that fills them clears them before and after.
 */
using System.Text.RegularExpressions;
using Quillex.Foundation.Platform;
using Quillex.Foundation.Services;
using Quillex.Foundation.Utils;

namespace Quillex.Tests.Helpers;

public sealed class HelperTests
{
    /// <summary>
    /// Spaces, underscores and capitals can meet at one word boundary and still give a single
    /// underscore, while outer spaces give none. In "ABC" each capital after the first starts a
    /// word. Null is a valid input and yields an empty string.
    /// </summary>
    [Theory]
    [InlineData("Level Start", "level_start")]
    [InlineData("Mistake Count", "mistake_count")]
    [InlineData("ABC", "a_b_c")]
    [InlineData("userId", "user_id")]
    [InlineData("Level_Name", "level_name")]
    [InlineData("  World   Number  ", "world_number")]
    [InlineData("   ", "")]
    [InlineData(null, "")]
    public void SnakeCaseJoinsWordsAndCapitalsWithOneUnderscore(string? input, string expected) =>
        Assert.Equal(expected, input.ToSnakeCase());

    /// <summary>
    /// The domain needs a dot, and its labels may not start or end with a hyphen; the part before
    /// the @ may not be empty, double a dot or end in one. A single trailing line break is accepted
    /// but two are not, just as $ matches in a .NET regex.
    /// </summary>
    [Theory]
    [InlineData("Parent.Name@Example.COM", true)]
    [InlineData("a!#$%&'*+/=?^_`{|}~-b@mail.example", true)]
    [InlineData("parent@mail.example\n", true)]
    [InlineData("parent..name@mail.example", false)]
    [InlineData("parent.@mail.example", false)]
    [InlineData("@mail.example", false)]
    [InlineData("parent@localhost", false)]
    [InlineData("parent@-mail.example", false)]
    [InlineData("parent@mail-.example", false)]
    [InlineData("parent@mail.example\n\n", false)]
    [InlineData("two words@mail.example", false)]
    public void AnEmailIsJudgedAsAWhole(string input, bool isValid) => Assert.Equal(isValid, InputValidations.IsValidEmail(input));

    /// <summary>
    /// Matches count from 0, so index 1 picks "b2", whose groups b and 2 fill the pattern to
    /// "[b2]". With three matches, -1 and 3 lie outside and leave the text unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, "a1 [b2] c3")]
    [InlineData(-1, "a1 b2 c3")]
    [InlineData(3, "a1 b2 c3")]
    public void OnlyTheChosenMatchIsReplacedWithItsGroups(int index, string expected) =>
        Assert.Equal(expected, new Regex("([a-z])([0-9])").ReplaceNthOccurence("a1 b2 c3", "[$1$2]", index));

    [Fact]
    public void CapitalizingChangesOnlyTheFirstLetter() =>
        Assert.Equal(("Email", "", (string?)null), ("email".Capitalize(), "".Capitalize(), ((string?)null).Capitalize()));

    [Fact]
    public void ATwoItemShuffleSwapsAboutHalfTheTime()
    {
        // A fair shuffle swaps 1000 times on average with a standard deviation of about 22, so a
        // margin of 150 hardly ever fails by chance yet catches a clear bias.
        var swaps = Enumerable.Range(0, 2000).Count(_ => new List<int> { 1, 2 }.Shuffle()[0] == 2);
        Assert.InRange(swaps, 850, 1150);
    }

    [Fact]
    public void AJsonArrayIsReadIntoRecordsWithFields()
    {
        const string json = """[{"name":"rook","value":5},{"name":"pawn","value":1}]""";
        Assert.Equal([("rook", 5), ("pawn", 1)], JsonHelper.DeserializeArray<Worth>(json).Select(worth => (worth.name, worth.value)));
        Assert.Equal(2, JsonHelper.DeserializeList<Worth>(json).Count);
        Assert.Empty(JsonHelper.DeserializeList<Worth>("[]"));
    }

    [Fact]
    public void ASessionValueIsTakenOnceAndAnotherTypeYieldsTheDefault()
    {
        SessionPrefs.Clear();
        SessionPrefs.Set("activate_session_expired", true);
        Assert.True(SessionPrefs.Take("activate_session_expired", false));
        Assert.False(SessionPrefs.Take("activate_session_expired", false));

        SessionPrefs.Set("count", 3);
        // The stored 3 is no bool, so the given default comes back; the entry is removed even so,
        // as the next line shows.
        Assert.True(SessionPrefs.Take("count", true));
        Assert.False(SessionPrefs.Has("count"));

        // Keys match by case while the value is still there to be found.
        SessionPrefs.Set("Key", 1);
        Assert.Equal(["Key"], SessionPrefs.Keys());
        Assert.Equal((false, false, 7), (SessionPrefs.Has("key"), SessionPrefs.TryGet<int>("KEY", out _), SessionPrefs.Get("key", 7)));
        Assert.Equal(1, SessionPrefs.Get("Key", 7));

        SessionPrefs.Clear();
        Assert.Empty(SessionPrefs.Keys());
    }

    [Fact]
    public void AnEmptySessionKeyIsRefusedOnlyWhenSetting()
    {
        var refusal = Assert.Throws<ArgumentException>(() => SessionPrefs.Set("", 1));
        // ArgumentException itself appends the parameter name to the message, so both are
        // compared.
        Assert.Equal(("Key is null or empty. (Parameter 'key')", "key"), (refusal.Message, refusal.ParamName));
        Assert.Equal((7, false, false, false), (SessionPrefs.Get("", 7), SessionPrefs.Has(""), SessionPrefs.Remove(""), SessionPrefs.TryGet<int>("", out _)));
    }

    [Fact]
    public void AnObjectForTestsIsHiddenElsewhereAndTheSlipOfLeavingItShownIsLogged()
    {
        // Both nodes end up inactive, but only the one left shown logs an error, hence exactly one
        // is expected.
        using var game = new TestGame();
        var (shown, hidden) = (new Node("left shown"), new Node("left hidden").Hidden());
        Scene.Active.Canvas.Add(new Node().With(shown, hidden).Having(new EnableOnDebug(shown), new EnableOnDebug(hidden)));
        Assert.Equal((false, false), (shown.Active, hidden.Active));
        Assert.Equal(["EnableOnDebug object should be disabled in the inspector."], game.TakeErrors());
    }

    [Fact]
    public void StoredValuesComeBackTypedAndDamagedOnesAsTheDefault()
    {
        using var game = new TestGame();
        // DateTime equality compares ticks and ignores Kind, so the round trip is checked for the
        // same clock reading, not for still being marked UTC.
        var moment = new DateTime(2026, 12, 29, 18, 0, 0, DateTimeKind.Utc);
        PlayerPrefsService.SetBool("sound", true);
        PlayerPrefsService.SetDateTime("shown", moment);
        PlayerPrefsService.SetObject("best", new Worth { name = "queen", value = 9 });
        Assert.Equal((true, moment, "queen"), (PlayerPrefsService.GetBool("sound"), PlayerPrefsService.GetDateTime("shown"),
            PlayerPrefsService.GetObject<Worth>("best")!.name));

        // Worth defines no equality, so the comparison below passes only if this very instance is
        // returned.
        var fallback = new Worth();
        foreach (var key in (string[])["shown", "best"])
            PlayerPrefsService.SetString(key, "{ damaged");
        Assert.Equal((DateTime.MinValue, fallback), (PlayerPrefsService.GetDateTime("shown", DateTime.MinValue), PlayerPrefsService.GetObject("best", fallback)));
    }

    /// <summary>
    /// Holds public fields rather than properties, so the JSON helpers must fill fields; otherwise
    /// the defaults "" and -1 would show up in the comparisons.
    /// </summary>
    private sealed class Worth
    {
        public string name = "";
        public int value = -1;
    }
}
