using Lumora.Content.Items;
using Lumora.Game.LiveEvents;
using Lumora.Game.UI;

namespace Lumora.Content.LiveEvents;

/// <summary>The season's screens: the pass, its reward popup, and the invitation to the community.</summary>
static class SeasonMenus
{
    public const string BadgeTitle = "Season Badge";

    public static IEnumerable<Template> Screens =>
    [
        MenuTemplate.Of<LumoraPassMenu>(menu =>
            menu.badgeItem = ItemCatalog.Data.items.FirstOrDefault(item => item.Title == BadgeTitle)),
        MenuTemplate.Of<LumoraPassRewardMenu>(),
        MenuTemplate.Of<DiscordJoinMenu>(),
    ];
}
