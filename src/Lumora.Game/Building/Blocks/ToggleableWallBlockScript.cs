using Lumora.Engine.Net.Rooms;
using Lumora.Game.GameCore;

namespace Lumora.Game.Building;

/// <summary>
/// A wall that rises and sinks at a switch of its channel. Up or down is the room's, so everyone sees it alike and a
/// player who comes later finds it as it is.
/// </summary>
public sealed class ToggleableWallBlockScript : NetworkBehaviour
{
    public const string TagToFollow = "ToggleableWall";

    readonly Networked<bool> _isOn;
    readonly StateAuthorityWait _wait = new();
    Action<object?>? _setToggleState;
    bool _isSpawned;

    public ToggleableWallBlockScript() => _isOn = Networked<bool>();

    public Events eventToListen { get; set; }
    public Action? onToggleOn { get; set; }
    public Action? onToggleOff { get; set; }

    public Events EventToListen => eventToListen;
    public bool IsSpawned => _isSpawned;
    public bool IsWaitingForAuthority => _wait.IsWaiting;

    public bool IsOn
    {
        get => Checked()._isOn.Value;
        set => Checked()._isOn.Value = value;
    }

    Action<object?> Toggle => _setToggleState ??= SetToggleState;

    public override void Spawned()
    {
        _isSpawned = true;
        Object.StateAuthorityChanged.Listen(WhileAlive, _ => _wait.Answered(this));
        _isOn.Changed.Listen(WhileAlive, OnStateChanged);
        EventManager.TriggerEvent(Events.WallTogglePlaced);
        EventManager.StartListening(eventToListen, Toggle);
        ToggleBlock(IsOn);
    }

    public override void Despawned(NetworkRunner runner, bool hasState)
    {
        _isSpawned = false;
        EventManager.TriggerEvent(Events.WallToggleRemoved);
        EventManager.StopListening(eventToListen, Toggle);
    }

    public void SetToggleState(object? data)
    {
        if (!_isSpawned)
            return;
        _wait.Run(this, () =>
        {
            IsOn = !IsOn;
            ToggleBlock(IsOn);
        });
    }

    /// <summary>On every client as the room's value changes; the writer has already shown it.</summary>
    public void OnStateChanged()
    {
        if (_isSpawned && !HasStateAuthority)
            ToggleBlock(IsOn);
    }

    public void ToggleBlock(bool isOn) => (isOn ? onToggleOn : onToggleOff)?.Invoke();

    const string NotSpawned =
        "Error when accessing ToggleableWallBlockScript.IsOn. Networked properties can only be accessed when Spawned() has been called.";

    ToggleableWallBlockScript Checked() => _isSpawned ? this : throw new InvalidOperationException(NotSpawned);
}
