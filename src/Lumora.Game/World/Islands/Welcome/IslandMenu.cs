using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.World;

/// <summary>The loaded island's name, address, biome and likes, with the switch that likes it.</summary>
public sealed partial class IslandMenu : Menu<IslandMenu>
{
    const int StatsPoolSize = 5;
    const int StatsPoolCapacity = 10;

    readonly List<Node> _itemUiSlots = [];
    readonly List<Node> _statRows = [];
    Action? _terminationActions;

    /// <summary>The callback runs when the menu closes.</summary>
    public static void Show(Action? callback)
    {
        var menu = Open();
        menu.Initialize(callback);
        ActionMapChanger.DisableActiveActionMap();
    }

    public static void Hide()
    {
        Instance.IfAlive()?.Terminate();
        Close();
        ActionMapChanger.EnableActiveActionMap();
    }

    public override void OnBackPressed() => Hide();

    public void Initialize(Action? callback)
    {
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(WhileAlive, Hide);
        SetupIslandInfo();
        SetupLikeToggle().Forget("Reading whether the island is liked");
        RefreshStats().Forget("Reading the island's likes");
        _terminationActions = callback;
    }

    public void SetupIslandInfo()
    {
        var loader = WorldLoaderController.Instance.IfAlive();
        // The owner's name is typed freely, so it is shown as it stands, never read as markup.
        islandTitleText.Text = $"{loader?.IslandOwner?.Name}'s Island";
        addressText.Text = $"#{loader?.Island.IslandIndex}";
        if (loader == null || MasterCatalogManager.Instance.IfAlive() is not { } catalog
            || !catalog.GetBiomeByType(out var biome, loader.Island.Biome) || biome == null)
            return;

        biomeIconImage.Texture = biome.Icon;
        biomeTypeText.Text = biome.Title;
        foreach (var resource in biome.Resources)
        {
            catalog.GetItemAsset(out var item, resource);
            var slot = Kit.Slot(item.Icon, 0, SupportClass.Color(item.Rarity));
            itemSlotsParent.Add(slot);
            _itemUiSlots.Add(slot);
        }
    }

    /// <summary>Locked until the backend answers, and unlocked whatever the answer.</summary>
    public async Task SetupLikeToggle()
    {
        likeToggle.Interactable = false;
        likeToggle.Changed.Clear();
        try
        {
            var liked = await Likes.GetIslandLiked();
            if (!IsAlive)
                return;
            likeToggle.SetWithoutNotify(liked);
        }
        finally
        {
            Unlock();
        }
    }

    /// <summary>
    /// The manager flips the like on the backend. The switch then shows what the backend holds, so a refused or failed
    /// like does not stay shown as liked. A reply that comes after the menu has closed changes nothing.
    /// </summary>
    public async Task ToggleIslandLiked(bool isOn)
    {
        likeToggle.Interactable = false;
        try
        {
            var liked = !isOn;
            try
            {
                await Likes.ToggleIslandLiked();
                if (IsAlive)
                    liked = await Likes.GetIslandLiked();
            }
            catch (BackendException error)
            {
                Log.Warning($"The like could not be set: {error.Message}");
            }
            if (IsAlive)
                likeToggle.SetWithoutNotify(liked);
        }
        finally
        {
            Unlock();
        }
        if (IsAlive)
            await RefreshStats();
    }

    public async Task RefreshStats()
    {
        loadingParent.Active = true;
        var likes = await Likes.GetIslandLikes();
        if (!IsAlive)
            return;

        (string Text, Texture Icon)[] stats = [("Likes: " + SupportClass.FormatWithSuffix(likes, 0), likesSprite)];
        SupportClass.CreateNewPool(statsRowPrefab, StatsPoolSize, StatsPoolCapacity);
        SupportClass.ReturnAllToPool(_statRows);
        foreach (var (text, icon) in stats)
        {
            var row = SupportClass.GetFromPool(statsRowPrefab, statsRowsParent);
            _statRows.Add(row);
            row.Require<IslandMenuStatsRow>().Setup(text, icon);
        }
        loadingParent.Active = false;
    }

    /// <summary>Gives back what the menu borrowed, then tells whoever opened it.</summary>
    public void Terminate()
    {
        foreach (var slot in _itemUiSlots)
            slot.Destroy();
        _itemUiSlots.Clear();
        SupportClass.ReturnAllToPool(_statRows);
        var callback = _terminationActions;
        _terminationActions = null;
        callback?.Invoke();
    }

    void Unlock()
    {
        if (!IsAlive)
            return;
        likeToggle.Changed.Clear();
        likeToggle.Changed.Listen(WhileAlive, on => ToggleIslandLiked(on).Forget("Liking the island"));
        likeToggle.Interactable = true;
    }

    static WorldManager Likes => WorldManager.Instance.IfAlive()
        ?? throw new InvalidOperationException("There is no WorldManager.");
}
