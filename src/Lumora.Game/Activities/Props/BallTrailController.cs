using Lumora.Engine.Particles;

namespace Lumora.Game.Activities;

/// <summary>A streak behind a ball that flies: on for a while when switched on, then off by itself.</summary>
public sealed class BallTrailController : Component
{
    public float trailEmissionTime = 1;

    ParticleEmitter? _trailRenderer;

    public bool IsEmitting => _trailRenderer?.EmissionEnabled == true;

    protected override void OnStart()
    {
        _trailRenderer = Node.GetInChildren<ParticleEmitter>(includeInactive: true);
        _trailRenderer?.EmissionEnabled = false;
    }

    /// <summary>Starts the streak; each call schedules a stop of its own.</summary>
    public void EnableTrailEmission()
    {
        _trailRenderer?.EmissionEnabled = true;
        After(trailEmissionTime, DisableTrailEmission);
    }

    public void DisableTrailEmission() => _trailRenderer?.EmissionEnabled = false;
}
