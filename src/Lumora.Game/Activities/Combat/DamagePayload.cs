namespace Lumora.Game.Activities.Combat;

/// <summary>One hit: the hit points that it takes, which way it pushes and how hard, and its kind.</summary>
public sealed class DamagePayload
{
    public int damage;
    public Vector3 direction;
    public float impactForce;
    public bool isCritical;
    public DamageType damageType;

    public DamagePayload() { }

    public DamagePayload(int damage, Vector3 direction, float impactForce, bool isCritical, DamageType damageType) =>
        (this.damage, this.direction, this.impactForce, this.isCritical, this.damageType) =
        (damage, direction, impactForce, isCritical, damageType);
}
