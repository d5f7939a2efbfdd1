using Lumora.Engine.Particles;
using Lumora.Engine.Physics;

namespace Lumora.Game.World;

/// <summary>A goal that sets off its celebration when a ball goes in, and readies it again once it has died down.</summary>
public sealed class SoccerGoalController : Component, ITriggerListener
{
    public List<Node> goalEffects { get; init; } = [];
    public bool goalMade { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != "Kickable")
            return;
        foreach (var effect in goalEffects)
            effect.Active = true;
        goalMade = true;
    }

    protected override void Update()
    {
        if (!goalMade)
            return;
        foreach (var effect in goalEffects)
        {
            if (effect.Get<ParticleEmitter>() is { IsPlaying: false })
            {
                effect.Active = true;
                goalMade = false;
            }
        }
    }
}
