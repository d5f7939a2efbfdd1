/*
 * Starts in one of two ways, hidden until a tracking event or shown at once, and then repeats a
 * short spin until the ending event. That event destroys the node, and OnDestroy takes both
 * listeners off the bus. Both starts store the resting rotation before they listen or show, since
 * each wiggle is measured from it.
 */
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>A marker that wiggles beside a control to draw the eye to it, until an event says that it has done so.</summary>
public sealed class HelpIndicator : Component
{
    Vector3 _rotation;
    Events _eventToTrack, _eventToEndTracking;
    Routine? _wiggle;

    public required Widget parentTransform { get; init; }
    public required Widget visualParent { get; init; }

    public void InitializeOnEventCall(Events eventToTrack, Events eventToEndTracking, Vector3 inputRotation)
    {
        visualParent.Active = false;
        (_rotation, _eventToTrack, _eventToEndTracking) = (inputRotation, eventToTrack, eventToEndTracking);
        EventManager.StartListening(_eventToTrack, OnShow);
        EventManager.StartListening(_eventToEndTracking, OnEnd);
    }

    public void InitializeImmediately(Events eventToEndTracking)
    {
        (_rotation, _eventToEndTracking) = (Rest(parentTransform.LocalEulerAngles), eventToEndTracking);
        OnShow(null);
        EventManager.StartListening(_eventToEndTracking, OnEnd);
    }

    void OnShow(object? payload)
    {
        visualParent.Active = true;
        // Without this, a repeated tracking event would leave two wiggles running over each other.
        _wiggle?.Stop();
        _wiggle = Every(2, Wiggle, firstAfter: 1);
    }

    /// <summary>
    /// Turns 50 degrees about Y in 0.25 seconds and back in 0.5, so 0.75 of every 2 seconds is
    /// movement.
    /// </summary>
    void Wiggle()
    {
        parentTransform.TweenSpin(_rotation + new Vector3(0, 50, 0), 0.25f);
        After(0.25f, () => parentTransform.TweenSpin(_rotation, 0.5f));
    }

    static Vector3 Rest(Vector3 angles) =>
        new(Scalar.Repeat(angles.X, 360), Scalar.Repeat(angles.Y, 360), Scalar.Repeat(angles.Z, 360));

    void OnEnd(object? payload) => Node.Destroy();

    protected override void OnDestroy()
    {
        EventManager.StopListening(_eventToTrack, OnShow);
        EventManager.StopListening(_eventToEndTracking, OnEnd);
    }
}
