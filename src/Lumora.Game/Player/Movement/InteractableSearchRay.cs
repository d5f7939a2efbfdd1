using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Quests;
using Lumora.Game.World;

namespace Lumora.Game.Players;

/// <summary>
/// Finds the interactable in front of the local player ten times a second with a fan of seven rays, and keeps two
/// targets: a plain one for the Interact button and a tool one that is only marked.
/// </summary>
public sealed class InteractableSearchRay : Component
{
    static readonly float[] FanDegrees = [0, 15, -15, 30, -30, 45, -45];

    Node? _interactionOrigin;
    float _interactionRayLength;
    Interactable? _lastHitInteractable;
    Interactable? _lastHitToolInteractable;
    Interactable? _hitInteractable;
    Interactable? _hitToolInteractable;
    float _activeInterval;
    bool _rayActive = true;

    public bool HasActiveTarget { get; private set; }
    public bool HasActiveToolTarget { get; private set; }
    public Interactable? LastHitInteractable => _lastHitInteractable;
    public Interactable? LastHitToolInteractable => _lastHitToolInteractable;
    public LayerMask? interactionLayerMask { get; init; }
    public float searchInterval { get; init; } = 0.1f;

    /// <summary>The fan, in the order in which its rays are tried.</summary>
    public List<Quaternion> raycastAxis { get; } = [];

    public void Initialize(Node origin, float rayLength)
    {
        (_interactionOrigin, _interactionRayLength) = (origin, rayLength);
        // Set again after every animated stretch: the fan is made afresh, not added to.
        raycastAxis.Clear();
        foreach (var degrees in FanDegrees)
            raycastAxis.Add(Quaternion.AngleAxis(degrees, Node.Up));
        HasActiveTarget = HasActiveToolTarget = false;
    }

    /// <summary>
    /// The nearest islander, ready to talk, within a step of the player, while the search finds no one: it looks only
    /// ahead, and an islander at the player's side or back would leave the talk key unanswered.
    /// </summary>
    public InteractableNpcScript? IslanderBeside()
    {
        if (HasActiveTarget || _interactionOrigin is not { IsAlive: true } origin
            || NPCManager.Instance.IfAlive() is not { } townsfolk)
            return null;

        InteractableNpcScript? nearest = null;
        var best = PlayerInteractionHandler.BesideReach * PlayerInteractionHandler.BesideReach;
        // By index: a steady frame allocates nothing.
        var registered = townsfolk.Registered;
        for (var i = 0; i < registered.Count; i++)
        {
            var islander = registered[i];
            var way = islander.Node.Position - origin.Position;
            var distance = way.Level.LengthSquared();
            if (islander.AllowInteraction && islander.Node.IsActiveInHierarchy && MathF.Abs(way.Y) < 1.5f && distance < best)
                (nearest, best) = (islander, distance);
        }
        return nearest;
    }

    /// <summary>Whether the search looks towards a point.</summary>
    public bool Faces(Vector3 at) => _interactionOrigin is { IsAlive: true } origin && PlayerInteractionHandler.IsAhead(origin, at);

    /// <summary>Hiding the HUD stops the search; the targets stay as they are.</summary>
    public void ToggleRay(object? active) => _rayActive = active is true;

    public void ClearLastHitInteractable()
    {
        HasActiveTarget = false;
        if (_lastHitInteractable is { } target)
        {
            target.TryToggleEnvironmentIndicator(false);
            target.TryToggleInteractableIndicator(false);
            _lastHitInteractable = null;
            EventManager.TriggerEvent(Events.InteractableNotInRange);
        }
        _hitInteractable = null;
    }

    public void ClearLastHitToolInteractable()
    {
        HasActiveToolTarget = false;
        if (_lastHitToolInteractable is { } target)
        {
            target.TryToggleToolIndicator(false);
            target.TryToggleInteractableIndicator(false);
            _lastHitToolInteractable = null;
        }
        _hitToolInteractable = null;
    }

    public void TryClearLastHitIndicator()
    {
        if (HasActiveTarget)
            ClearLastHitInteractable();
    }

    public void TryClearLastHitToolIndicator()
    {
        if (HasActiveToolTarget)
            ClearLastHitToolInteractable();
    }

    protected override void OnEnable() => EventManager.StartListening(Events.ToggleUI, ToggleRay);

    protected override void OnDisable() => EventManager.StopListening(Events.ToggleUI, ToggleRay);

    protected override void Update()
    {
        if (!_rayActive || _interactionOrigin is not { } origin)
            return;

        _activeInterval += Time.Delta;
        if (_activeInterval < searchInterval)
            return;

        _activeInterval = 0;
        foreach (var turn in raycastAxis)
        {
            if (Probe(new Ray(origin.Position, (turn * origin.Forward).Normalized)))
                return;
        }
    }

    static bool IsStill(Interactable? candidate, Interactable? held) =>
        candidate is { AllowInteraction: true } && candidate == held;

    /// <summary>Whether this ray found something, even one that allows no interaction now.</summary>
    bool Probe(Ray ray)
    {
        if (!Colliders.Raycast(ray, _interactionRayLength, out var hit, interactionLayerMask))
        {
            TryClearLastHitIndicator();
            TryClearLastHitToolIndicator();
            return false;
        }

        _hitInteractable = _hitToolInteractable = null;
        foreach (var component in hit.Node.Components)
        {
            if (component is not Interactable interactable)
                continue;
            if (interactable.RequiredItemToUse != null)
                _hitToolInteractable = interactable;
            else
                _hitInteractable = interactable;
        }

        if (HasActiveTarget && !IsStill(_hitInteractable, _lastHitInteractable))
            ClearLastHitInteractable();
        if (HasActiveToolTarget && !IsStill(_hitToolInteractable, _lastHitToolInteractable))
            ClearLastHitToolInteractable();
        if (_hitInteractable == null && _hitToolInteractable == null)
            return false;

        if (_hitInteractable is { AllowInteraction: true } plain)
        {
            _lastHitInteractable = plain;
            plain.TryToggleEnvironmentIndicator(true);
            plain.TryToggleInteractableIndicator(true);
            HasActiveTarget = true;
            EventManager.TriggerEvent(Events.InteractableInRange);
        }
        if (_hitToolInteractable is { AllowInteraction: true } tool)
        {
            _lastHitToolInteractable = tool;
            tool.TryToggleToolIndicator(true);
            tool.TryToggleInteractableIndicator(true);
            HasActiveToolTarget = true;
        }
        return true;
    }
}
