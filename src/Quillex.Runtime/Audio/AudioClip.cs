namespace Quillex.Runtime.Audio;

/// <summary>A sound by its name under the content's audio folder, such as "effects/drop".</summary>
public sealed record AudioClip(string Name)
{
    public string Path => Content.PathOf($"audio/{Name}.ogg");
}
