using Lumora.Engine.Hosting;
using Lumora.Engine.Input;
using Lumora.Engine.Net.Rooms;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>
/// Turns the local player's controls into one input record each frame, from the on-screen controls on a phone and from
/// the Player or Fishing map elsewhere, for the movement controller's tick.
/// </summary>
public sealed class PlayerInputSimpleKCC : NetworkBehaviour
{
    const float InteractPulse = 0.1f;
    const float LongestMove = 2;

    NetworkedInput _accumulatedInput;
    NetworkButtons _heldSincePoll;
    long _gatheredFrame = -1;
    long _polledFrame = -1;
    bool _isSpawned;
    bool _playerActionMap;
    bool _fishingActionMap;
    bool _isInteracting;

    public Vector3 MoveDirection { get; private set; }
    public Vector2 CursorScreenPoint { get; private set; }
    public LumoraVantorInputs? Inputs { get; private set; }
    public bool MobilePlatform { get; private set; }

    /// <summary>Only the avatar that this device steers gathers input.</summary>
    public override void Spawned()
    {
        if (!HasInputAuthority)
            return;

        EventManager.StartListening(Events.ActionMapChange, ActionMapCheck);
        Inputs = ActionMapChanger.Inputs;
        ActionMapChanger.EnablePlayerActionMap();
        PlatformCheck();
        _isSpawned = true;
    }

    public override void Despawned(NetworkRunner runner, bool hasState)
    {
        _isSpawned = false;
        EventManager.StopListening(Events.ActionMapChange, ActionMapCheck);
        EventManager.StopListening(Events.InteractPressed, HandleInteractPress);
    }

    /// <summary>Hands over this frame's record for a tick; false where this device gathers none.</summary>
    public bool OnInput(out NetworkedInput input)
    {
        if (!_isSpawned)
        {
            input = default;
            return false;
        }
        Latch();
        input = _accumulatedInput;
        input.Buttons = _heldSincePoll;
        _heldSincePoll = default;
        _polledFrame = Time.Frame;
        _accumulatedInput.LookRotationDelta = Vector2.Zero;
        return true;
    }

    // There are fewer ticks than frames, so a tap held for one frame may fall between two of them: each frame's
    // buttons are kept until a tick takes them, or the tap would be lost.
    protected override void Update()
    {
        if (_isSpawned && _polledFrame != Time.Frame)
            Latch();
    }

    void Latch()
    {
        if (_gatheredFrame != Time.Frame)
            Gather();
        _heldSincePoll = new(_heldSincePoll.Bits | _accumulatedInput.Buttons.Bits);
    }

    public void ActionMapCheck(object? change)
    {
        if (change is 0 or 1)
            (_playerActionMap, _fishingActionMap) = ((int)change == 0, (int)change == 1);
    }

    void PlatformCheck()
    {
        MobilePlatform = Host.Current.IsMobile;
        if (MobilePlatform)
            EventManager.StartListening(Events.InteractPressed, HandleInteractPress);
    }

    // Each tap holds Interact for a moment of its own; a second tap does not lengthen the first's.
    void HandleInteractPress(object? _)
    {
        _isInteracting = true;
        After(InteractPulse, () => _isInteracting = false);
    }

    void Gather()
    {
        _gatheredFrame = Time.Frame;
        if (MobilePlatform)
            GatherOnScreen();
        else if (_fishingActionMap)
            GatherFishing();
        else if (_playerActionMap)
            GatherPlayer();
        else
            return;

        var length = MoveDirection.Length();
        MoveDirection = length > LongestMove ? MoveDirection / length * LongestMove : MoveDirection;
        _accumulatedInput.MoveDirection = MoveDirection;
        _accumulatedInput.CursorPosition = CursorScreenPoint;
    }

    void GatherOnScreen()
    {
        var controls = UICanvasControllerInput.Instance.IfAlive();
        var stick = controls?.MoveDirection ?? Vector2.Zero;
        MoveDirection = new Vector3(stick.X, 0, stick.Y);
        Set(EInputButton.Sprint, controls?.IsSprinting == true);
        Set(EInputButton.Jump, controls?.IsJumping == true);
        Set(EInputButton.Interact, _isInteracting);
        Set(EInputButton.Use, controls?.IsUsing == true);
        if (Inputs is { } inputs && inputs.Player.Touch0Contact.IsPressed)
        {
            var touch = inputs.Player.Touch0Position.Vector;
            CursorScreenPoint = new Vector2(touch.X, Host.Current.ScreenSize.Y - touch.Y);
        }
    }

    // A rod cast on the move must not carry the walk on into the fishing, or every tick would end its animations.
    void GatherFishing()
    {
        var fishing = Inputs!.Fishing;
        Set(EInputButton.Jump, fishing.Catch.IsPressed);
        Set(EInputButton.Use, fishing.Exit.IsPressed);
        MoveDirection = Vector3.Zero;
    }

    void GatherPlayer()
    {
        var player = Inputs!.Player;
        CursorScreenPoint = Devices.Mouse.Position;
        Set(EInputButton.CameraRotateButton, player.CameraRotate.IsPressed);
        Set(EInputButton.Interact, player.Interact.IsPressed);
        Set(EInputButton.Use, player.Action.IsPressed);
        Set(EInputButton.OpenInventory, player.OpenInventory.IsPressed);
        Set(EInputButton.Action, player.Action.IsPressed);
        Set(EInputButton.Hotbar1, player.Hotbar1.IsPressed);
        Set(EInputButton.Hotbar2, player.Hotbar2.IsPressed);
        Set(EInputButton.Hotbar3, player.Hotbar3.IsPressed);
        Set(EInputButton.Hotbar4, player.Hotbar4.IsPressed);
        Set(EInputButton.Hotbar5, player.Hotbar5.IsPressed);
        Set(EInputButton.Hotbar6, player.Hotbar6.IsPressed);
        Set(EInputButton.ToggleUI, player.ToggleUI.IsPressed);
        Set(EInputButton.Jump, player.Jump.IsPressed);
        Set(EInputButton.Sprint, player.Sprint.IsPressed);
        var move = player.Move.Vector;
        MoveDirection = new Vector3(move.X, 0, move.Y);
    }

    void Set(EInputButton button, bool held) => _accumulatedInput.Buttons = _accumulatedInput.Buttons.With(button, held);
}
