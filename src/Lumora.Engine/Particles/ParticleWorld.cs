namespace Lumora.Engine.Particles;

/// <summary>Advances every enabled emitter once a frame.</summary>
sealed class ParticleWorld : EngineSystem
{
    public static ParticleWorld Current => GameLoop.Current.Get<ParticleWorld>();

    public Roster<ParticleEmitter> Emitters { get; } = new();

    /// <summary>Dice of their own, so that a puff of dust never changes what the game rolls next.</summary>
    public Random Random { get; } = new(GameLoop.Current.Host.Seed);

    protected internal override void Attach(GameLoop loop) => loop.On(Phase.Effects, Advance);

    void Advance()
    {
        foreach (var emitter in Emitters)
        {
            if (emitter.IsActiveAndEnabled)
                emitter.Advance(Time.Delta);
        }
    }
}
