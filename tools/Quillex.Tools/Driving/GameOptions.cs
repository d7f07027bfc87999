using Quillex.Foundation.Config;
using Quillex.Foundation.Platform;
using Environment = Quillex.Foundation.Config.Environment;

namespace Quillex.Tools.Driving;

/// <summary>How a <see cref="GameDriver"/> starts the game.</summary>
public sealed record GameOptions
{
    public string ContentFolder { get; init; } = Repository.Content;

    /// <summary>Give the same folder to a second game to restart; without one, nothing is kept.</summary>
    public string? DataFolder { get; init; }

    public PlatformType Platform { get; init; } = PlatformType.Desktop;

    public Environment Environment { get; init; } = Environment.Prod;

    public AppSettings Settings { get; init; } = new();

    public int Seed { get; init; } = 1;

    public (int Width, int Height) Window { get; init; } = (1280, 720);

    /// <summary>Runs before the game starts, to store preferences or provide services.</summary>
    public Action<HeadlessHost>? Prepare { get; init; }
}
