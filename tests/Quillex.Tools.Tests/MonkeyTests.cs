using Quillex.Tools.Monkey;

namespace Quillex.Tools.Tests;

/// <summary>A few fixed seeds of random input, short enough for every build; longer runs are the monkey command's.</summary>
[Collection(OneGame.Name)]
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_hands_break_nothing(int seed)
    {
        var run = MonkeyRun.Play(seed, gameSeconds: 180);

        Assert.True(run.Fault is null, run.ToString());
        Assert.Contains("Game", run.Scenes);
    }
}
