namespace Lumora.Game.Activities.Fishing;

/// <summary>Lets an effect remove itself when it has played, as a splash where a fish got away.</summary>
public sealed class EffectDestroyer : Component
{
    /// <summary>How long the effect lives; nothing removes it before.</summary>
    public float lifetime { get; init; } = 2;

    protected override void OnStart() => After(lifetime, DestroyEffect);

    public void DestroyEffect() => Node.Destroy();
}
