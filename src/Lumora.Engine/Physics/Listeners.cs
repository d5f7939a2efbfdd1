namespace Lumora.Engine.Physics;

/// <summary>
/// A component that hears of overlaps with a trigger, on either collider's node or its body's. One of the two must
/// belong to a body or a character. A collider that is disabled or destroyed while inside sends no exit.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>In every fixed step after the one of entry.</summary>
    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}

/// <summary>A component that hears when solid colliders touch, as with an <see cref="ITriggerListener"/>.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision) { }

    void OnCollisionStay(Collision collision) { }

    void OnCollisionExit(Collision collision) { }
}

/// <summary>A touch between two solid colliders.</summary>
/// <param name="Normal">From the other collider towards the listener's own.</param>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal);
