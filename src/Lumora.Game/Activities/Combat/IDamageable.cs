namespace Lumora.Game.Activities.Combat;

/// <summary>Something that a swing of a tool or a weapon hits, and that takes the hit.</summary>
public interface IDamageable
{
    void Damage(DamagePayload payload);
}
