using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.GameCore;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// Takes a carried ham dropped into it and celebrates: the decorations come on and the jingle plays for a while.
/// Every delivery schedules its own end, and the first end that comes due stops the whole celebration.
/// </summary>
public sealed class HamReceiverScript : Component, ITriggerListener
{
    public const string HamTag = "Ham";

    public Node? animationsToPlay;
    public float playAnimationsForSeconds = 20;
    public Action? onHamReceived;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != HamTag)
            return;
        if (Carryable(other.Node) is not { } ham)
            return;
        ham.Despawn();
        LaunchAnimations();
        onHamReceived?.Invoke();
    }

    static CarryableObject? Carryable(Node? node)
    {
        for (; node != null; node = node.Parent)
        {
            if (node.Get<CarryableObject>() is { } carryable)
                return carryable;
        }
        return null;
    }

    public void LaunchAnimations()
    {
        if (animationsToPlay != null)
            animationsToPlay.Active = true;
        AudioManager.Instance.IfAlive()?.PlaySfx(AudioManager.Sfx.ChristmasJingle, true, 1);
        SupportClass.WaitAndInvoke(StopAnimations, playAnimationsForSeconds);
    }

    public void StopAnimations()
    {
        if (!IsAlive)
            return;
        if (animationsToPlay != null)
            animationsToPlay.Active = false;
        AudioManager.Instance.IfAlive()?.StopLoopingSfx(AudioManager.Sfx.ChristmasJingle);
    }
}
