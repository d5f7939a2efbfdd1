/*
 * Checks the distance to the player's avatar once per checkInterval rather than each frame, and
 * stops or plays the listed emitters by it. With no living avatar a check changes nothing, so the
 * emitters and currentDistance stay as they were.
 */
using Lumora.Engine.Particles;
using Lumora.Game.Players;

namespace Lumora.Game.World;

/// <summary>Stops particles that would fill the view of a player who stands among them, and plays them from afar.</summary>
public sealed class DisableParticleEffectWhenNearPlayer : Component
{
    float nextCheckTime;

    public float disableDistance { get; init; } = 100;
    public float currentDistance { get; private set; }
    public ParticleEmitter[] particleSystems { get; init; } = [];
    public float checkInterval { get; init; } = 1;

    protected override void Update()
    {
        if (Time.Now < nextCheckTime)
            return;
        Check();
        nextCheckTime = (float)Time.Now + checkInterval;
    }

    void Check()
    {
        if (CharacterManager.Instance.IfAlive()?.PlayerCharacterTransform is not { IsAlive: true } avatar)
            return;

        currentDistance = Vector3.Distance(Node.Position, avatar.Position);
        foreach (var particles in particleSystems)
        {
            // A distance equal to disableDistance counts as near. Play is called only on emitters
            // that are not playing, so a running effect is left undisturbed.
            if (currentDistance <= disableDistance)
                particles.Stop();
            else if (!particles.IsPlaying)
                particles.Play();
        }
    }
}
