using Lumora.Engine.Animation;
using Lumora.Engine.Net.Rooms;
using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.Players;

/// <summary>
/// Shows the selected hotbar item in the avatar's hand, on this client and on the others. The local avatar hears the
/// hotbar's events and tells the room; other players' copies change only when their owner tells them.
/// </summary>
public sealed class EquipItemController : NetworkBehaviour
{
    Node? _activeItemObject;
    Node? _trailObject;
    Node? _effectObject;
    bool _isBlending;
    float _wantedWeightValue;
    float _currentWeightValue;
    bool _isEquipped;
    bool _isInteracting;
    Item? _item;
    AnimationSheet.AnimationEnum _animationEnum;
    int _animationLayer = 1;
    bool _pauseEquipping;
    bool _everEquipped;

    public Node equipSlot = null!;
    public float weightChangeSpeed = 4;
    public Animator? animator;

    /// <summary>Told that a use holds the item in its use pose.</summary>
    public CharacterAnimEventController? animEventController;

    /// <summary>Plays the holding pose on the item's layer.</summary>
    public PlayerNetworkAnimatorHandler? playerNetworkAnimatorHandler;

    public PlayerAvatar? playerAvatar;
    public NetworkPlayer? networkPlayer;

    /// <summary>The trail and hit effects that tools name, by name.</summary>
    public Dictionary<string, Template> effectTemplates = [];

    public Node? HeldModel => _activeItemObject;
    public Item? Item => _item;
    public bool IsEquipped => _isEquipped;
    public bool IsPaused => _pauseEquipping;
    public float LayerWeight => _currentWeightValue;

    protected override void OnEnable()
    {
        if (_activeItemObject != null)
            EventManager.StartListening(Events.UnequipItem, OnUnequipItemEvent);
        else
            EventManager.StartListening(Events.EquipItem, OnEquipItemEvent);
        EventManager.StartListening(Events.PauseEquip, PauseEquipping);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(Events.EquipItem, OnEquipItemEvent);
        EventManager.StopListening(Events.UnequipItem, OnUnequipItemEvent);
        EventManager.StopListening(Events.PauseEquip, PauseEquipping);
    }

    public void EquipItem(Item item)
    {
        _item = item;
        if (_pauseEquipping || _activeItemObject != null || item.Model3D == null)
            return;

        (_isBlending, _wantedWeightValue, _isEquipped) = (true, 1, true);
        _activeItemObject = ObjectPoolManager.Instance!.GetObject(item.Model3D);
        EventManager.StopListening(Events.EquipItem, OnEquipItemEvent);
        EventManager.StartListening(Events.UnequipItem, OnUnequipItemEvent);

        _activeItemObject.SetParent(equipSlot);
        (_activeItemObject.LocalPosition, _activeItemObject.LocalRotation, _activeItemObject.LocalScale) =
            (item.EquipPosition, item.EquipRotation, item.EquipScale);

        _animationEnum = item.HoldingAnimation;
        if (item.AnimationLayer != _animationLayer)
        {
            animator?.SetLayerWeight(_animationLayer, 0);
            animator?.SetLayerWeight(item.AnimationLayer, 1);
            _animationLayer = item.AnimationLayer;
        }
        _everEquipped = true;
        playerNetworkAnimatorHandler?.PlayAnimationOnLayer(_animationEnum, _animationLayer);

        if (item is ItemTool tool)
        {
            _trailObject = Effect(tool.TrailEffectPrefab, tool.TrailEffectPosition, tool.TrailEffectRotation,
                tool.TrailEffectScale);
            _trailObject?.Active = false;
            _effectObject = Effect(tool.EffectPrefab, tool.EffectPosition, tool.EffectRotation, tool.EffectScale);
        }
    }

    public void UnequipItem()
    {
        if (_pauseEquipping)
            return;

        (_isBlending, _wantedWeightValue, _isEquipped) = (true, 0, false);
        ObjectPoolManager.Instance.IfAlive()?.ReturnObject(_activeItemObject);
        _activeItemObject = null;
        // An empty hand already hears EquipItem; hearing it twice would tell the room twice of the next item.
        EventManager.StopListening(Events.EquipItem, OnEquipItemEvent);
        EventManager.StartListening(Events.EquipItem, OnEquipItemEvent);
        EventManager.StopListening(Events.UnequipItem, OnUnequipItemEvent);

        if (_item is ItemTool)
        {
            ObjectPoolManager.Instance.IfAlive()?.ReturnObject(_trailObject);
            ObjectPoolManager.Instance.IfAlive()?.ReturnObject(_effectObject);
            (_trailObject, _effectObject) = (null, null);
        }
    }

    /// <summary>A use begins: the holding layer makes way and the item takes its use pose.</summary>
    public void ActivateEquippedItem()
    {
        if (_activeItemObject == null || _item == null)
            return;

        (_wantedWeightValue, _isBlending, _isInteracting) = (0, true, true);
        animEventController?.InAnimation = true;
        (_activeItemObject.LocalPosition, _activeItemObject.LocalRotation) = (_item.UsePosition, _item.UseRotation);
    }

    /// <summary>A use ends on the local avatar: back to the hold pose.</summary>
    public void DeactivateEquippedItem()
    {
        if (playerAvatar?.IsLocalPlayer != true || _activeItemObject == null || _item == null)
            return;

        (_wantedWeightValue, _isInteracting, _isBlending) = (1, false, true);
        (_activeItemObject.LocalPosition, _activeItemObject.LocalRotation) = (_item.EquipPosition, _item.EquipRotation);
    }

    public void ToggleTrailEffect(bool on) => _trailObject?.Active = on;

    /// <summary>
    /// While the player crafts or places, the hand stays as it is. That is the local player's business: another
    /// player's copy goes on following what its owner says.
    /// </summary>
    public void PauseEquipping(object? paused)
    {
        if (PlayerIdCheck() && paused is bool value)
            _pauseEquipping = value;
    }

    public bool PlayerIdCheck() => playerAvatar != null && playerAvatar.IsLocalPlayer;

    public override void FixedUpdateNetwork() => Blend(Runner.DeltaTime);

    /// <summary>Moves the holding layer's weight towards its target by one tick.</summary>
    public void Blend(float step)
    {
        if (_item is { AlwaysPlayHitAnimation: true })
        {
            animator?.SetLayerWeight(_item.AnimationLayer, 0);
            return;
        }
        if (!_isBlending)
            return;

        if (_isInteracting)
        {
            _currentWeightValue -= weightChangeSpeed * step;
            if (_currentWeightValue <= 0)
                (_currentWeightValue, _isBlending) = (0, false);
        }
        else
        {
            _currentWeightValue = _isEquipped
                ? MathF.Min(_currentWeightValue + weightChangeSpeed * step, 1)
                : MathF.Max(_currentWeightValue - weightChangeSpeed * step, 0);
            if (_isEquipped && _currentWeightValue >= _wantedWeightValue)
                (_currentWeightValue, _isBlending) = (1, false);
            else if (!_isEquipped && _wantedWeightValue >= _currentWeightValue)
                (_currentWeightValue, _isBlending) = (0, false);
        }

        if (_everEquipped)
            animator?.SetLayerWeight(_item?.AnimationLayer ?? _animationLayer, _currentWeightValue);
    }

    // Bus listeners get no event id, and both events may carry an item, so each has a listener of its own.
    void OnEquipItemEvent(object? payload)
    {
        if (!PlayerIdCheck())
            return;
        if (payload is Item item)
        {
            EquipItem(item);
            networkPlayer?.RPC_EquipItem(playerAvatar!.UserId, item.GUID);
        }
        else
        {
            PutAwayAndTell();
        }
    }

    void OnUnequipItemEvent(object? payload)
    {
        if (PlayerIdCheck())
            PutAwayAndTell();
    }

    void PutAwayAndTell()
    {
        UnequipItem();
        networkPlayer?.RPC_EquipItem(playerAvatar!.UserId, "");
    }

    Node? Effect(string name, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (name.Length == 0 || !effectTemplates.TryGetValue(name, out var template) || _activeItemObject == null)
            return null;

        var effect = SupportClass.GetFromPool(template, _activeItemObject);
        (effect.LocalPosition, effect.LocalRotation, effect.LocalScale) = (position, rotation, scale);
        return effect;
    }
}
