using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.World;

/// <summary>
/// The base of everything in the world that the player can use. The player's side calls <see cref="Interact"/>;
/// the base decides whether the press counts, then hands over to <see cref="OnInteract"/>, whose base plays the
/// sound and the player's animation and waits for <c>StopInteracting</c>, which ends the use.
/// </summary>
public abstract class Interactable : Component
{
    Action<object?>? _stop;
    Action<object?>? _photoMode;
    bool _isEnvIndicatorOn;
    bool _isToolIndicatorOn;
    Item? _usedItem;
    InteractableIndicatorEnabler? _interactableIndicatorEnabler;

    public bool AllowInteraction { get; set; } = true;
    public bool IsToolRequired { get; init; }
    public Action? onInteract { get; set; }
    public AnimationSheet.AnimationEnum interactionAnimationType { get; set; } = AnimationSheet.AnimationEnum.InspectItem;

    /// <summary>Seconds after the start of a use in which nothing can end it.</summary>
    public float interactionIntroDuration { get; set; }

    public bool activateNotificationOnStart { get; set; } = true;
    public Node? _interactionZone { get; init; }
    public List<ItemInteractionInfo> itemInteractions { get; set; } = [];
    public VfxAsset? effectAsset { get; set; }
    public Node? effectParent { get; set; }
    public bool useHitShake { get; set; }
    public PlaySfxScript? playSfxScript { get; set; }
    public bool isPlayedRandomly { get; set; }
    public AudioManager.Sfx interactSfx { get; init; } = AudioManager.Sfx.None;
    public Texture? _interactionIcon { get; init; }

    /// <summary>The entry that matched in the last use that needed an item; it is never cleared.</summary>
    public ItemInteractionInfo? activeItemInteractionInfo { get; private set; }

    /// <summary>A scratch list that subclasses fill as an event's payload.</summary>
    protected List<object?> _objList { get; } = [];

    /// <summary>The item that the interaction ray files this under as a tool target rather than a thing to use.</summary>
    public Item? RequiredItemToUse => itemInteractions.Count > 0 ? itemInteractions[0].requiredItem : null;

    public Item? UsedItem => _usedItem;

    Action<object?> Stop => _stop ??= StopInteracting;

    /// <summary>Counts the press, then lets the use begin if this allows it and the right item is in hand.</summary>
    public virtual void Interact(object? data)
    {
        AnalyticsManager.Instance.IfAlive()?.SendEvent("InteractWithObject", "ObjectName", Node.Name);
        if (!AllowInteraction)
            return;
        if (itemInteractions.Count == 0)
        {
            OnInteract(data);
            return;
        }

        var held = InventoryManager.Instance.IfAlive()?.GetSelectedItemOnHotbar();
        foreach (var entry in itemInteractions)
        {
            if (entry.requiredItem != held)
                continue;
            activeItemInteractionInfo = entry;
            _usedItem = held;
            OnInteract(data);
            return;
        }
        UIManager.Instance.IfAlive()?.QueueToast(Refusal());
    }

    /// <summary>What a subclass does. Its base plays the sound and the animation and waits for the use to end.</summary>
    public virtual void OnInteract(object? data)
    {
        AudioManager.Instance.IfAlive()?.PlaySfx(interactSfx, false, 1);
        EventManager.TriggerEvent(Events.BeginInteracting, interactionAnimationType);
        onInteract?.Invoke();
        if (interactionIntroDuration != 0)
            After(interactionIntroDuration, IntroDelay);
        else
            IntroDelay();
    }

    public virtual void StopInteracting(object? data)
    {
        EventManager.StopListening(Events.StopInteracting, Stop);
        _usedItem = null;
    }

    public virtual void TryToggleInteractableIndicator(bool toggle) =>
        FindIndicator()?.ToggleInteractableIndicator(toggle, _interactionIcon);

    public virtual void TryToggleEnvironmentIndicator(bool toggle)
    {
        if (_interactableIndicatorEnabler == null || toggle == _isEnvIndicatorOn)
            return;
        _interactableIndicatorEnabler.ToggleEnvironmentIndicator(toggle);
        _isEnvIndicatorOn = toggle;
    }

    /// <summary>Only remembers the state: a tool target shows nothing of its own.</summary>
    public virtual void TryToggleToolIndicator(bool toggle)
    {
        if (_interactableIndicatorEnabler != null && toggle != _isToolIndicatorOn)
            _isToolIndicatorOn = toggle;
    }

    public virtual void TryToggleNotificationIndicator() => FindIndicator()?.ToggleNotificationIndicator();

    public virtual void InteractionHitEffect()
    {
        if (effectAsset is not { } effect)
            return;

        if (effect.ParentToPlayer && CharacterManager.Instance.IfAlive()?.PlayerCharacterTransform is { } player)
        {
            var spawned = effect.EffectPrefab.Instantiate(
                player.Position + player.Rotation * effect.EffectPosition, Quaternion.Identity, player);
            spawned.LocalRotation = Quaternion.Identity;
            spawned.SetParent(null);
            return;
        }
        var parent = effectParent ??= Node;
        effect.EffectPrefab.Instantiate(parent.Position, Quaternion.Identity, parent);
    }

    public virtual void InteractionSfx()
    {
        if (playSfxScript == null)
            return;
        if (isPlayedRandomly)
            playSfxScript.PlayRandomSound();
        else
            playSfxScript.PlaySoundInSequence();
    }

    /// <summary>From now on the next <c>StopInteracting</c> ends this use.</summary>
    public void IntroDelay() => EventManager.StartListening(Events.StopInteracting, Stop);

    /// <summary>Photo mode's payload, false while it is open; subclasses hide their mark during a use with it.</summary>
    public void ToggleIndicatorVisibility(object? data)
    {
        var shown = data is true;
        FindIndicator()?.ToggleVisualParent(shown);
        if (_interactionZone != null)
            _interactionZone.Active = shown;
    }

    public void HitShakeTween()
    {
        if (useHitShake)
            Node.PunchPosition(new Vector3(0.2f, 0, 0.2f), 0.2f, vibrato: 1, elasticity: 0);
    }

    public GridObjectInfo? GetGridObjectInfo() => Node.GetInParents<GridObjectInfo>();

    /// <summary>Whether the local player owns the placed object that this is; a thing off the grid is everyone's.</summary>
    public bool PlayerIsGridObjectOwner()
    {
        var owner = GetGridObjectInfo() is not { } info || info.userId == PlayerManager.Instance.IfAlive()?.Player?.Id;
        Log.Info($"Player is owner: {(owner ? "True" : "False")} of {Node.Name}");
        return owner;
    }

    protected override void OnStart()
    {
        if (activateNotificationOnStart)
            TryToggleNotificationIndicator();
        playSfxScript = Node.Get<PlaySfxScript>();
        foreach (var sub in Node.GetAllInChildren<InteractableSubTarget>(includeInactive: true))
        {
            if (sub == this)
                continue;
            sub.activateNotificationOnStart = false;
            sub.interactionAnimationType = interactionAnimationType;
            sub.ParentInteractable = this;
            sub.itemInteractions = itemInteractions;
            (sub.effectAsset, sub.effectParent, sub.playSfxScript) = (effectAsset, effectParent, playSfxScript);
            (sub.useHitShake, sub.isPlayedRandomly) = (useHitShake, isPlayedRandomly);
        }
        EventManager.StartListening(Events.PhotoModeToggle, _photoMode = ToggleIndicatorVisibility);
    }

    /// <summary>Switches on the node's own collider, which a seat or ride clears while in use, and gives it.</summary>
    protected Engine.Physics.Collider? ReadyOwnCollider()
    {
        var collider = Node.Get<Engine.Physics.Collider>();
        collider?.Enabled = true;
        return collider;
    }

    protected override void OnDestroy()
    {
        if (_photoMode != null)
            EventManager.StopListening(Events.PhotoModeToggle, _photoMode);
        EventManager.StopListening(Events.StopInteracting, Stop);
    }

    InteractableIndicatorEnabler? FindIndicator() => _interactableIndicatorEnabler ??=
        Node.GetAllInChildren<InteractableIndicatorEnabler>(includeInactive: true).FirstOrDefault();

    // The toast names the first entry that needs an item; entries for an empty hand have nothing to name.
    Markup Refusal()
    {
        var wanted = itemInteractions.Select(entry => entry.requiredItem).FirstOrDefault(item => item != null);
        return wanted == null
            ? "You need to empty your hands for this."
            : Markup.Plain("You need to use " + wanted.Title) + Markup.Trusted($"(<sprite={wanted.IconTMP}>)")
                + " instead!";
    }
}
