using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Players;

/// <summary>
/// The pieces the player may wear, one row a slot: three free ones and those of the clothing the player has claimed.
/// A click puts a piece on and saves the outfit; the reset goes back to the outfit worn when the menu opened.
/// </summary>
public sealed partial class WardrobeMenu : Menu<WardrobeMenu>
{
    /// <summary>The pieces that every player may wear, before any clothing is claimed.</summary>
    public static readonly string[] FreePieces = ["Head1", "Face1", "Torso1"];

    string _hash = "";
    readonly List<WardrobeCategoryParent> _categoryParents = [];
    List<WardrobeFilterScript> _filterButtons = [];
    CustomizationPieceType _currentFilter = CustomizationPieceType.Head;
    bool _filterActive;

    public IReadOnlyList<WardrobeCategoryParent> Rows => _categoryParents;

    public static void Show()
    {
        var menu = Open();
        menu.Initialize().Forget("Filling the wardrobe");
        EventManager.TriggerEvent(Events.WardrobeOpen);
        ActionMapChanger.DisableActiveActionMap();
    }

    /// <summary>Also lets a world wardrobe's use end, so that the player walks away from it free.</summary>
    public static void Hide()
    {
        if (!Instance.Exists())
            return;
        Close();
        EventManager.TriggerEvent(Events.WardrobeClose);
        ActionMapChanger.EnableActiveActionMap();
        EventManager.TriggerEvent(Events.StopInteracting);
    }

    public static bool IsOpen => Instance.Exists();

    public override void OnBackPressed() => Hide();

    protected override void OnEnable() => exitButton.Clicked.Listen(WhileEnabled, Hide);

    protected override void OnDisable() => exitButton.Clicked.Remove(Hide);

    /// <summary>Rows appear once the wardrobe inventory has come; a failed fetch leaves only the free pieces.</summary>
    public async Task Initialize()
    {
        var offered = new List<string>(FreePieces);
        if (InventoryManager.Instance.IfAlive() is { } inventory)
        {
            var reply = await inventory.FetchInventory(InventoryType.wardrobe);
            if (!IsAlive)
                return;
            offered.AddRange(Owned(reply.Inventories.FirstOrDefault()));
        }

        var categories = new List<List<CustomizationPieceAsset>>();
        foreach (var id in offered)
        {
            if (clothesCatalog.GetAssetById(id) is not { } piece)
            {
                Log.Info("Asset not found: " + id);
                continue;
            }
            if (categories.Find(pieces => pieces[0].CustomizationPieceType == piece.CustomizationPieceType) is { } row)
                row.Add(piece);
            else
                categories.Add([piece]);
        }

        _hash = PlayerManager.Instance.IfAlive()?.Player?.OutfitHash ?? "";
        var worn = OutfitHash.Split(_hash);
        foreach (var row in _categoryParents)
            row.Node.Destroy();
        _categoryParents.Clear();
        foreach (var pieces in categories)
        {
            var row = wardrobeCategoryParent.Instantiate(scrollerContentParent).Require<WardrobeCategoryParent>();
            row.Initialize(pieces, worn[(int)pieces[0].CustomizationPieceType]);
            _categoryParents.Add(row);
        }

        resetButton.Clicked.Clear();
        resetButton.Clicked.Listen(OnResetButtonPressed);
        _filterButtons = filterParent.GetAllInChildren<WardrobeFilterScript>();
        InitFilterButtons();
    }

    public Task Reinitialize()
    {
        foreach (var row in _categoryParents)
            row.Node.Destroy();
        _categoryParents.Clear();
        return Initialize();
    }

    /// <summary>The filter buttons show the outfit of the opening, slot by slot.</summary>
    public void InitFilterButtons()
    {
        var worn = OutfitHash.Split(_hash);
        foreach (var button in _filterButtons)
        {
            var piece = clothesCatalog.GetAssetListByType(button.PieceType)
                .FirstOrDefault(candidate => candidate?.Id == worn[(int)button.PieceType]);
            button.SetupItem(piece, this);
        }
    }

    public void UpdateFilterButton(CustomizationPieceAsset piece) =>
        _filterButtons.Find(button => button.PieceType == piece.CustomizationPieceType)?.SetupItem(piece, this);

    /// <summary>The same slot again shows every row; another slot shows only its own.</summary>
    public void FilterItems(CustomizationPieceType slot)
    {
        if (_filterActive && _currentFilter == slot)
        {
            foreach (var row in _categoryParents)
                row.Node.Active = true;
            _filterActive = false;
            return;
        }
        foreach (var row in _categoryParents)
            row.Node.Active = row.CustomizationPieceType == slot;
        _currentFilter = slot;
        _filterActive = true;
    }

    /// <summary>
    /// Dresses the avatar in the outfit of the opening and marks, row by row, the pieces of that outfit as worn, so
    /// that the pieces clicked since answer clicks again.
    /// </summary>
    public void OnResetButtonPressed()
    {
        EventManager.TriggerEvent(Events.CustomizationHashChanged, _hash);
        var worn = OutfitHash.Split(_hash);
        foreach (var row in _categoryParents)
            row.MarkWorn(worn[(int)row.CustomizationPieceType]);
        InitFilterButtons();
    }

    public void RedeemButtonPressed() { }

    /// <summary>The piece ids of the wardrobe items in the inventory, in its order; other stacks are skipped.</summary>
    static IEnumerable<string> Owned(InventoryData? wardrobe)
    {
        foreach (var stack in wardrobe?.inventory ?? [])
        {
            if (MasterCatalogManager.Instance.IfAlive()?.GetItemAsset(out var item, stack.assetId ?? "") == true
                && item is ItemWardrobe { CustomizationPieceAsset: { } piece })
                yield return piece.Id;
        }
    }
}
