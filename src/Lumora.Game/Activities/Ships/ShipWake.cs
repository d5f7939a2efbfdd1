using Lumora.Engine.Particles;

namespace Lumora.Game.Activities;

/// <summary>The foam a hull throws up: spray at the bow and a trail astern, both as strong as the speed.</summary>
public sealed class ShipWake : Component
{
    public ParticleEmitter? bowSpray;
    public ParticleEmitter? sternFoam;

    /// <summary>A flat sheet of foam astern, stretched with the speed.</summary>
    public Node? trail;

    public float bowRate = 36;
    public float sternRate = 18;

    /// <summary>The speed as a share of the ship's top speed.</summary>
    public float Speed
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1.5f);
            Apply();
        }
    }

    protected override void OnStart() => Apply();

    void Apply()
    {
        var moving = Speed > 0.04f;
        foreach (var (emitter, rate) in new[] { (bowSpray, bowRate), (sternFoam, sternRate) })
        {
            if (emitter == null)
                continue;
            emitter.Rate = rate * Speed;
            emitter.EmissionEnabled = moving;
        }
        if (trail != null)
        {
            trail.Active = moving;
            trail.LocalScale = new Vector3(0.6f + 0.4f * Speed, 1, 0.2f + Speed);
        }
    }
}
