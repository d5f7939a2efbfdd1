using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Activities;

/// <summary>
/// A shark that circles its patch of sea and bites a local swimmer who comes close: the bite, a moment under, and
/// the swimmer is washed up. It rests a while before it bites again.
/// </summary>
public sealed class SharkController : Component
{
    float _angle;
    float _rest;

    public float circleRadius = 6;
    public float circleSpeed = 0.35f;
    public float biteRange = 2.2f;
    public float underSeconds = 1.5f;
    public float restSeconds = 12;

    /// <summary>The middle of the patch, fixed when the shark first wakes.</summary>
    public Vector3 Patch { get; private set; }

    protected override void OnCreate() => Patch = Node.Position;

    protected override void Update()
    {
        _angle += circleSpeed * Time.Delta;
        var way = new Vector3(MathF.Cos(_angle), 0, MathF.Sin(_angle));
        Node.Position = Patch + way * circleRadius;
        Node.Rotation = Quaternion.LookRotation(Vector3.Cross(Vector3.Up, way));

        _rest -= Time.Delta;
        if (_rest > 0 || CharacterManager.Instance.IfAlive()?.PlayerCharacterTransform is not { } player)
            return;
        if (player.Get<PlayerSimpleKCC>() is not { PlayerMovementMode: PlayerSimpleKCC.MovementMode.Swimming })
            return;
        if ((player.Position - Node.Position).Level.Length() > biteRange)
            return;

        _rest = restSeconds;
        EventManager.TriggerEvent(Events.SharkAttack, Node.Position);
        After(underSeconds, () => EventManager.TriggerEvent(Events.SharkAttackEnd));
    }
}
