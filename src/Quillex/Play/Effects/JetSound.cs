/*
 * Turns the distance its node covers between frames into the pitch of a looping engine sound, and
 * takes the volume from that pitch.
 */
using Quillex.Widgets.Feedback;

namespace Quillex.Play.Effects;

/// <summary>An engine's hum that rises with its node's speed.</summary>
public sealed class JetSound : Component
{
    private readonly AudioSource _engine = new() { Clip = Sounds.jetSound, Loops = true, Pitch = 0, Volume = 0 };
    private Vector2 _lastPosition;

    protected override void OnFirstFrame()
    {
        // Otherwise the first measured distance would start at the origin.
        _lastPosition = Node.WorldPosition;
        Node.Attach(_engine).Play();
    }

    protected override void OnFrame()
    {
        var wanted = Vector2.Distance(Node.WorldPosition, _lastPosition) * Sounds.jetPitchMultiplier;
        // The clamp keeps a long frame from overshooting the wanted pitch.
        _engine.Pitch = float.Lerp(_engine.Pitch, wanted, Math.Clamp(Clock.Delta * Sounds.jetLerp, 0, 1));
        _engine.Volume = Sounds.IsOn ? Math.Clamp(Sounds.jetVolumeMultiplier * _engine.Pitch, 0, Sounds.jetMaxVolume) : 0;
        _lastPosition = Node.WorldPosition;
    }
}
