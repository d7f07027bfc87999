namespace Quillex.Runtime.Drawing;

/// <summary>
/// A picture by its name under the content's art folder, such as "items/cup". Several names make one picture
/// of layers drawn over each other.
/// </summary>
public sealed record Sprite
{
    private static readonly HashSet<string> Checked = [];

    static Sprite() => Statics.ResetOnStart(Checked.Clear);

    public Sprite(params string[] layers) => Name = string.Join('+', layers);

    public string Name { get; }

    /// <summary>The picture drawn into a square of this many pixels, as blue, green, red and alpha bytes.</summary>
    public byte[]? ToPixels(int size) => SpriteCache.PixelsOf(this, size);

    /// <summary>Starts reading the picture now, for a scene that is likely to come next.</summary>
    public void Preload() => Require();

    internal IEnumerable<string> Files => Name.Split('+').Select(layer => Content.PathOf($"art/{layer}.svg"));

    /// <summary>
    /// Reports a missing file when the picture is asked for, which a run that never draws would not notice, and
    /// otherwise starts reading it so that it is ready by the first frame that shows it.
    /// </summary>
    internal void Require()
    {
        if (!Checked.Add(Name))
            return;

        if (Files.All(File.Exists))
            SpriteCache.Prepare(this);
        else
            Log.Error($"The picture \"{Name}\" is missing.");
    }
}
