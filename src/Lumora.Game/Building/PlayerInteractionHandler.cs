using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.World;

namespace Lumora.Game.Building;

/// <summary>
/// The cell that the player's selected item would act on, shown as a ghost, a highlight or a pulsing marker, and
/// the turn that a placement takes. It looks again ten times a second, not every frame.
/// </summary>
public sealed partial class PlayerInteractionHandler : Singleton<PlayerInteractionHandler>
{
    public Vector3Int islandBoundsStart { get; init; } = new(-35, 0, 0);
    public Vector3Int islandBoundsEnd { get; init; } = new(35, 200, 35);

    /// <summary>The local player's character, from which the targeted cell is found.</summary>
    public Node? player;

    public Vector3Int currentPosInFrontOfPlayer;

    /// <summary>The marker of the targeted cell, parked out of sight when nothing is targeted.</summary>
    public Node? positionProbe { get; init; }

    public float updateTime { get; init; } = 0.1f;
    public float currentTime;
    public Vector3Int ghostSize = new(1, 1, 1);

    /// <summary>The footprint box; its renderers take the box colour.</summary>
    public Node? ghostBox { get; init; }

    public int rotationStep { get; init; } = 90;
    int rotation;
    public float ghostBoxScaler { get; init; } = 1;
    public Color ghostOkColor { get; init; } = Palette.Lime.WithAlpha(0.45f);
    public Color ghostNotOkColor { get; init; } = Palette.Coral.WithAlpha(0.45f);
    public Color ghostInvisibleColor { get; init; } = new(0, 0, 0, 0);

    /// <summary>The look of an allowed spot; the ghost and the placing marker know it by its name.</summary>
    public Material ghostOkMaterial { get; init; } = new("GhostMaterialAllowed");

    public Material ghostNotOkMaterial { get; init; } = new("GhostMaterialRefused");

    /// <summary>What the object that the shovel would take shows.</summary>
    public Material ghostPlaceableMaterial { get; init; } = new("RemovalHighlight");

    Vector3Int _bestSuitableSpot;
    public bool debugMode { get; init; }
    public List<Node> debugUI { get; init; } = [];

    GhostObjectScript? _tempGhost;
    GridObjectAsset? _tempGridObjectAsset;
    GhostObjectScript? _lastHitHighlightable;
    MeshRenderer[] _ghostBoxRenderers = [];
    List<GridObjectInfo?> _gridObjectInfos = [];
    Vector3Int[] _adjacentPositions = [];
    readonly Vector3Int _indicatorHiddenPosition = new(0, -20, 0);
    Color _tempGhostColor = new(0, 0, 0, 1);
    bool _wasBuilding;
    bool _bigGridAsset;
    bool _indicatorShouldShow;
    bool _indicatorMadeVisible;
    Node? _tweenTransform;
    readonly Vector3 _gridEffectScale = new(0.1f, 0.25f, 0.1f);

    public Node? Player => player;

    /// <summary>Degrees about the vertical axis, grown a step a press and never wrapped.</summary>
    public int Rotation
    {
        get => rotation;
        set => rotation = value;
    }

    /// <summary>The targeted cell, at most one look old.</summary>
    public Vector3Int CurrentPos
    {
        get => _bestSuitableSpot;
        set => _bestSuitableSpot = value;
    }

    /// <summary>The asset of the ghost now shown; the placing rules read its item.</summary>
    public GridObjectAsset? GhostAsset => _tempGridObjectAsset;

    /// <summary>The ghost now shown, or none.</summary>
    public GhostObjectScript? Ghost => _tempGhost;

    /// <summary>Whether the ghost fills more than one cell.</summary>
    public bool BigGridAsset => _bigGridAsset;

    /// <summary>The object that the shovel would now take, or none.</summary>
    public GhostObjectScript? Highlighted => _lastHitHighlightable;

    /// <summary>Whether the marker of the targeted cell is shown.</summary>
    public bool IndicatorVisible => _indicatorMadeVisible;

    static string ActiveIsland => PlayerManager.Instance.IfAlive()?.Player?.ActiveIsland ?? "";

    static WorldLoaderController? Grid => WorldLoaderController.Instance.IfAlive();

    public void Initialize(Node playerTransform)
    {
        player = playerTransform;
        EnableDebugUI(debugMode);
        _ghostBoxRenderers = ghostBox == null ? [] : [.. ghostBox.GetAllInChildren<MeshRenderer>(includeInactive: true)];
        if (positionProbe != null)
        {
            positionProbe.LocalScale = _gridEffectScale;
            ParkIndicator(positionProbe);
        }
    }

    public void Rotate() => rotation += rotationStep;

    /// <summary>Shows the asset as the ghost, with its footprint box sized and clear.</summary>
    public void SetupGhost(GridObjectAsset asset)
    {
        ResizeGhost(asset.SizeOnGrid.ToVector3Int());
        ShowGhost(asset);
        SetGhostColor(ghostInvisibleColor);
    }

    public void EnableDebugUI(bool on)
    {
        foreach (var panel in debugUI)
            panel.Active = on;
    }

    protected override void Update()
    {
        if (!player.Exists())
            return;
        currentTime += Time.Delta;
        if (currentTime <= updateTime)
            return;
        currentTime = 0;
        Refresh();
    }

    void Refresh()
    {
        var item = InventoryManager.Instance.IfAlive()?.GetSelectedItemOnHotbar();
        currentPosInFrontOfPlayer = CellInFront(player!.Position, player.Forward);
        MoveGhost();

        if (BuildingManager.Instance.IfAlive() is { Placing: true } building)
        {
            PlacingBranch(building);
            _wasBuilding = true;
            return;
        }
        if (_wasBuilding)
        {
            HideGround();
            ResetHighlight();
            ResizeGhost(Vector3Int.Zero);
            RemoveGhost();
        }
        _wasBuilding = false;

        _indicatorShouldShow = false;
        ResetHighlight();
        switch (item)
        {
            case null:
                HideGhost();
                UpdateInteractionIndicatorLocation();
                break;
            case ItemTool tool:
                ToolBranch(tool);
                break;
            case ItemPlaceable placeable:
                PlaceableBranch(placeable);
                break;
            case ItemSeed:
                SeedBranch();
                break;
            default:
                HideGhost();
                break;
        }
    }

    void HideGhost()
    {
        EventManager.TriggerEvent(Events.HideRotateButton);
        RemoveGhost();
        MoveGhost();
    }

    /// <summary>One cell ahead of a position, halves rounded to even as the grid rounds them.</summary>
    public static Vector3Int CellInFront(Vector3 position, Vector3 forward)
    {
        var ahead = position + forward.Normalized;
        return new((int)MathF.Round(ahead.X), (int)MathF.Round(ahead.Y), (int)MathF.Round(ahead.Z));
    }
}
