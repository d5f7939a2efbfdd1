/*
 * Gathers the templates of the game's menus into one list and builds from it the node that carries
 * the menu manager. MenuScreens is computed afresh on each read, so a read runs its
 * MenuTemplate.Of calls again and asks the other content classes again for their templates.
 * Interface reads it once, hands it to UIManager.Create and then fills in the toast handler of the
 * manager that comes back. Where a menu needs authored data, a callback beside its type assigns
 * it. ItemPopup takes no part in this path: each call returns a new view with its own timings.
 */
using Lumora.Game.UI;

namespace Lumora.Content.Menus;

/// <summary>The interface as authored: the menus' templates, the toasts' pictures and the item popup's timing.</summary>
public static class MenuContent
{
    /// <summary>Later menus add their templates here.</summary>
    public static IEnumerable<Template> MenuScreens =>
    [
        MenuTemplate.Of<Game.UI.StartMenu>(menu => menu.dailyRewards = LiveEvents.DailyRewardBook.Container),
        MenuTemplate.Of<GameUIMenu>(menu => menu.wheelEmotes = Characters.EmoteSet.Emotes),
        MenuTemplate.Of<GenericDialogMenu>(),
        MenuTemplate.Of<ClaimRewardMenu>(),
        MenuTemplate.Of<Game.Quests.TaskCompleteMenu>(),
        MenuTemplate.Of<UpdateGameMenu>(),
        MenuTemplate.Of<WaitingForRewardsMenu>(),
        MenuTemplate.Of<CharacterMenu>(),
        MenuTemplate.Of<InfoSignMenu>(),
        MenuTemplate.Of<SettingsMenu>(),
        MenuTemplate.Of<SignUpMenu>(),
        MenuTemplate.Of<PlayAndEarnMenu>(),
        MenuTemplate.Of<Game.Quests.NpcDialogMenu>(),
        MenuTemplate.Of<Game.World.WorldMapMenu>(),
        MenuTemplate.Of<Game.World.IslandMenu>(),
        MenuTemplate.Of<Game.Items.InventoryMenu>(),
        MenuTemplate.Of<Game.Items.LostAndFoundMenu>(),
        MenuTemplate.Of<Game.Items.ItemInfoMenu>(menu => menu.links =
        [
            new("Game Website", "https://lumora-vantor.example/"),
            new("Community", "https://lumora-vantor.example/community"),
        ]),
        MenuTemplate.Of<Game.Items.HousePanelMenu>(),
        MenuTemplate.Of<Game.Activities.ShipyardMenu>(),
        Items.CraftingContent.CraftingMenu,
        MenuTemplate.Of<Game.Items.BuildingUpgradeMenu>(),
        MenuTemplate.Of<Game.Building.BuildingUIMenu>(),
        MenuTemplate.Of<Game.Building.FoundationUIMenu>(),
        .. Townsfolk.TownMenus.Screens,
        StoreContent.StoreMenu,
        .. LiveEvents.EventScreens.Screens,
        // Opened by name only on a first arrival at the outer island, to the page about it.
        MenuTemplate.Of<Game.Quests.GuidebookMenu>(menu => menu.openingTopicId = Quests.GuidebookPages.OuterIsland),
        MenuTemplate.Of<AccountMenu>(),
        MenuTemplate.Of<SignInMenu>(),
        MenuTemplate.Of<WalletMenu>(),
        MenuTemplate.Of<WalletSelectionMenu>(),
        MenuTemplate.Of<VudadirRewardMenu>(),
        MenuTemplate.Of<Game.Players.EmoteMenu>(),
        MenuTemplate.Of<Game.Players.WardrobeMenu>(menu => menu.clothesCatalog = Characters.Closet.Catalog),
        MenuTemplate.Of<Game.Players.IslandLeaderboardMenu>(menu =>
        {
            (menu.position1BGColor, menu.position1StarColor) = (Color.Lerp(Game.Palette.Gold, Game.Palette.Milk, 0.55f), Game.Palette.Milk);
            (menu.position2BGColor, menu.position2StarColor) = (Color.Lerp(Game.Palette.Sky, Game.Palette.Milk, 0.6f), Game.Palette.Cream);
            (menu.position3BGColor, menu.position3StarColor) = (Color.Lerp(Game.Palette.Terracotta, Game.Palette.Milk, 0.6f), Game.Palette.Peach);
            (menu.defaultBGColor, menu.defaultStarColor) = (Game.Palette.Milk, Game.Palette.Sand);
        }),
        PhotoContent.PhotoModeMenu,
        MenuTemplate.Of<Game.Players.PhotoGalleryMenu>(),
        MenuTemplate.Of<Game.Players.TwitterPopupMenu>(),
        MenuTemplate.Of<Game.Activities.Fishing.FishingMenuOption1>(),
        .. LiveEvents.SeasonMenus.Screens,
        MenuTemplate.Of<Game.Activities.InGameEventAttemptStartMenu>(),
        MenuTemplate.Of<Game.Activities.InGameEventAttemptEndMenu>(),
        .. LiveEvents.HarvestSeasonScreens.Screens,
        .. Tools.DebugContent.Screens,
    ];

    /// <summary>The menu manager and the layers over the menus, for the scene that holds the managers.</summary>
    public static Node Interface()
    {
        // This read of MenuScreens is where the whole list is put together, so an exception in any
        // content class that it draws on surfaces here, before there is a node to return.
        var node = UIManager.Create(MenuScreens);
        // The manager is a component of the new node, and its toast handler is reached through it.
        // This relies on Create having set the handler by the time it returns: the exclamation
        // mark only quiets the compiler, and a null would throw at the next line.
        var toasts = node.Require<UIManager>().ToastHandler!;
        toasts.ToastDuration = 3;
        // Each entry joins a toast type to its picture. The first string is a title and need not
        // resemble the type: VantorPowerQuest goes with "Profession level" and the medal. AddRange
        // appends, so entries that the handler already holds stay, ahead of these four.
        toasts.ToastSetups.AddRange(
        [
            new("Plain news", ToastIconType.Default, Icons.Bell),
            new("Event overview", ToastIconType.Calendar, Icons.Calendar),
            new("Holiday gift", ToastIconType.Xmas, Icons.Bauble),
            new("Profession level", ToastIconType.VantorPowerQuest, Icons.Medal),
        ]);
        return node;
    }

    /// <summary>The popup that an avatar wears over its head.</summary>
    public static ItemReceivedView ItemPopup() => new()
    {
        TweenScaleDuration = 0.18f,
        DefaultItemShowDuration = 0.9f,
        LongItemShowDuration = 2.5f,
        TweenFadeDuration = 0.6f,
        TweenFadeMoveDistance = 60,
        IconScaleValue = 1,
        OverScaleMultiplier = 1.35f,
    };
}
