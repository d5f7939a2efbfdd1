namespace Lumora.Engine;

/// <summary>The steps of one frame, in the order they run.</summary>
public enum Phase
{
    /// <summary>Keys, pointer and gamepad take the state they hold for the whole frame.</summary>
    Devices,
    InputActions,
    /// <summary>The interface hands out clicks, drags and typing.</summary>
    InterfaceInput,
    /// <summary>Bodies go back to where the last fixed step left them.</summary>
    ExactPoses,
    /// <summary>Runs zero or more times a frame, each time followed by <see cref="Physics"/>.</summary>
    FixedUpdate,
    Physics,
    /// <summary>Bodies are put between their last two steps, so that they move evenly at any frame rate.</summary>
    SmoothPoses,
    Update,
    /// <summary>Awaits, routines and timers that are due resume.</summary>
    Tasks,
    Tweens,
    Animation,
    LateUpdate,
    Cameras,
    /// <summary>Particles and sound follow the frame's final poses.</summary>
    Effects,
    Layout,
    Draw,
    EndOfFrame,
}
