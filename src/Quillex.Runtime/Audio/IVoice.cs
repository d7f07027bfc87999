namespace Quillex.Runtime.Audio;

/// <summary>One sound being played.</summary>
public interface IVoice
{
    float Volume { get; set; }

    /// <summary>The speed of playing; 1 is as recorded.</summary>
    float Pitch { get; set; }

    bool IsPaused { get; set; }

    bool HasEnded { get; }

    void Stop();
}
