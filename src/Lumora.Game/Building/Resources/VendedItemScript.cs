using Lumora.Engine.Physics;
using Lumora.Engine.Tweening;
using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.Building;

/// <summary>An item thrown out to be seen: it flies in an arc, lands, bobs and goes. It grants nothing.</summary>
public sealed class VendedItemScript : Component
{
    const float FlightSeconds = 0.6f;
    const float StaySeconds = 1.2f;

    public Node? visualParent;

    /// <summary>The pickup trigger, off for <see cref="triggerTimerDuration"/> after each toss; touching it does nothing.</summary>
    public Collider? trigger { get; set; }

    public float triggerTimerDuration { get; set; } = 1;

    /// <summary>Strength of a toss whose caller gives none.</summary>
    public float tossPower { get; set; } = 1;

    /// <summary>The direction of the last toss, its height included.</summary>
    public Vector3 tossDirection { get; set; } = new(0, 2, 0);

    /// <summary>The push that the last toss gave, direction times power.</summary>
    public Vector3 LastImpulse { get; private set; }

    public Item? MyItem { get; private set; }

    /// <summary>Throws the item along a direction; an override of 0 keeps the authored power.</summary>
    public void TossToDirection(Item item, uint quantity, Vector3 direction, float tossPowerOverride)
    {
        tossDirection = direction;
        if (tossPowerOverride != 0)
            tossPower = tossPowerOverride;
        Fly(item, tossDirection * tossPower);
    }

    /// <summary>Throws the item off in a direction of chance, as high as authored unless told otherwise.</summary>
    public void TossAround(Item item, uint quantity, float tossPowerOverride, float yDirectionOverride)
    {
        var angle = 2 * MathF.PI * SupportClass.Rand.NextSingle();
        var y = yDirectionOverride != 0 ? yDirectionOverride : tossDirection.Y;
        tossDirection = new Vector3(MathF.Cos(angle), y, MathF.Sin(angle));
        if (tossPowerOverride != 0)
            tossPower = tossPowerOverride;
        Fly(item, tossDirection * tossPower);
    }

    /// <summary>Declared for throws towards the player, which nothing makes.</summary>
    public void TossToPlayer(Item item, uint quantity, float power, int yDirection, float scatter) { }

    // An arc whose reach and height follow the push, as a body given that impulse would fly.
    void Fly(Item item, Vector3 impulse)
    {
        DisarmTrigger();
        MyItem = item;
        LastImpulse = impulse;
        if (item.Model3D is { } model)
            model.Instantiate(visualParent ?? Node).At(Vector3.Zero);
        var landing = Node.Position + new Vector3(impulse.X, 0, impulse.Z) * 0.6f;
        var down = new Ray(landing + Vector3.Up * 3, Vector3.Down);
        var ground = Colliders.Raycast(down, 8, out var hit, triggers: Triggers.Ignore)
            ? hit.Point.Y : Node.Position.Y;
        Node.TweenJump(landing with { Y = ground }, 0.3f + 0.25f * MathF.Max(impulse.Y, 0), FlightSeconds);
        After(FlightSeconds + StaySeconds, () => Node.TweenScale(0, 0.3f).Eased(Ease.InBack));
        After(FlightSeconds + StaySeconds + 0.35f, () => Node.Destroy());
    }

    public void TossToTarget(Item item, int quantity, Vector3 target, float power, float verticalBias)
    {
        DisarmTrigger();
        MyItem = item;
        LastImpulse = (target - Node.Position + new Vector3(0, verticalBias, 0)) * power;
        if (item.Model3D is { } model)
            model.Instantiate(visualParent ?? Node).At(Vector3.Zero);
        var spread = new Vector3(SupportClass.Rand.NextSingle() - 0.5f, 0, SupportClass.Rand.NextSingle() - 0.5f);
        var landing = target + spread * Math.Max(0.5f, power * 0.3f);
        Node.TweenJump(landing, 0.4f + 0.25f * power + verticalBias * 0.5f, FlightSeconds);
        After(FlightSeconds + StaySeconds, () => Node.TweenScale(0, 0.3f).Eased(Ease.InBack));
        After(FlightSeconds + StaySeconds + 0.35f, () => Node.Destroy());
    }

    void DisarmTrigger()
    {
        if (trigger is not { } armed)
            return;
        armed.Enabled = false;
        After(triggerTimerDuration, () => armed.Enabled = true);
    }
}
