namespace Lumora.Game.Activities.Combat;

/// <summary>One hit: the hit points that it takes.</summary>
public sealed class DamagePayload
{
    public int damage;
}
