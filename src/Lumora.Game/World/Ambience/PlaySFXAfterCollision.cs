/*
 * Moves the plate between two fixed heights on trigger events, ignoring colliders that are
 * themselves triggers.
 */
using Lumora.Engine.Audio;
using Lumora.Engine.Physics;

namespace Lumora.Game.World;

/// <summary>A pressure plate that clicks and sinks a little under whatever solid steps on it.</summary>
public sealed class PlaySFXAfterCollision : Component, ITriggerListener
{
    const float Sink = 0.1f;

    Vector3 originalPosition;

    public Node plateObject { get; init; } = null!;
    public SoundPlayer? sfx { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger)
            return;
        sfx?.Play();
        // Measured from the resting position that OnStart stored, not from the current one, so a
        // second body stepping on does not sink the plate by another 0.1.
        plateObject.LocalPosition = originalPosition - new Vector3(0, Sink, 0);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.IsTrigger)
            plateObject.LocalPosition = originalPosition;
    }

    protected override void OnStart() => originalPosition = plateObject.LocalPosition;
}
