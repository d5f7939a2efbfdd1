using Lumora.Engine.Net.Rooms;

namespace Lumora.Game.Players;

/// <summary>Moves the local player's avatar in each tick, and hears the buttons and the event bus.</summary>
public sealed partial class PlayerSimpleKCC : NetworkBehaviour
{
    /// <summary>What the avatar may do; the animation handler reads it.</summary>
    public enum MovementMode { Walking, Stationary, Boat, Swimming, AnimationLocked, Fishing }

    public MovementMode PlayerMovementMode { get; set; }

    public bool IsJumping { get; private set; }
    public bool IsFreeFalling { get; private set; }

    /// <summary>The speed ramp, which is also the animator's motion speed.</summary>
    public float _acceleration { get; private set; }
}
