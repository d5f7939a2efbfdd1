using System.Globalization;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.Quests;
using Lumora.Game.UI;

namespace Lumora.Game.LiveEvents;

/// <summary>One place on an event's board: the place, the name with the level, the score and its prizes.</summary>
public sealed class IngameEventLeaderboardRow : Component
{
    public Label rankText = null!, nameText = null!, scoreText = null!;
    public Box rankImage = null!, backgroundImage = null!;
    public Image? claimedImage;
    public Button rewardButton = null!;
    public ColorToRank defaultRankAndColor = new();
    public List<ColorToRank> colorToRank = [];

    public void Setup(LeaderboardSubmission entry, int rank, Action<int, InGameEventInfo> rewardButtonCallback,
        InGameEventInfo inGameEventInfo) =>
        Setup(entry.name, entry.score, rank, rewardButtonCallback, inGameEventInfo, entry.vantorLevel);

    /// <summary>A negative rank is a player off the board: no place, no score and no prizes to look at.</summary>
    public void Setup(string? playerName, float playerScore, int rank, Action<int, InGameEventInfo> rewardButtonCallback,
        InGameEventInfo inGameEventInfo, int playerLevel)
    {
        nameText.Text = Markup.Plain(playerName) + Markup.Of($" <size=70%>(Lv. {playerLevel})</size>");
        rewardButton.Clicked.Clear();
        if (rank < 0)
        {
            (rankText.Text, scoreText.Text) = ("-", "-");
            Paint(defaultRankAndColor);
            rewardButton.Interactable = false;
            return;
        }
        rankText.Text = (rank + 1).ToString(CultureInfo.InvariantCulture);
        scoreText.Text = playerScore.ToString(CultureInfo.CurrentCulture);
        Paint(colorToRank.FirstOrDefault(entry => entry.Rank > rank) ?? defaultRankAndColor);
        rewardButton.Interactable = true;
        rewardButton.Clicked.Listen(() => rewardButtonCallback(rank, inGameEventInfo));
    }

    void Paint(ColorToRank colours)
    {
        rankImage.Style = rankImage.Style with { Fill = colours.IconColor };
        backgroundImage.Style = backgroundImage.Style with { Fill = colours.BackgroundColor };
    }
}

/// <summary>One prize: the item, its amount and name, with a tick when it is the player's own.</summary>
public sealed class IngameEventRewardRow : Component
{
    public ItemSlot genericItemParent = null!;
    public Label itemNameText = null!;
    public Image checkmark = null!;

    public void Setup(SerializableItemInfo rewardItem, bool claimed)
    {
        Clear();
        var item = IngameEventItems.Find(rewardItem.targetId);
        IngameEventItems.Show(genericItemParent, item, rewardItem.amount);
        itemNameText.Text = item?.Title ?? "";
        checkmark.Active = claimed;
    }

    public void Clear() => genericItemParent.Show(null);
}

/// <summary>One submission of the statistics: what it was, how many, and what it scored.</summary>
public sealed class IngameEventStatRow : Component
{
    public ItemSlot genericSlotParent = null!;
    public Label quantityText = null!, itemNameText = null!, scoreText = null!;

    /// <summary>A catch names its fish second and its quantity first; other events name the item first.</summary>
    public void Setup(Submission submission, InGameEventConfig.EventType eventType)
    {
        Clear();
        switch (eventType)
        {
            case InGameEventConfig.EventType.Farming or InGameEventConfig.EventType.Collecting:
                ShowItem(submission.param1);
                quantityText.Text = "";
                scoreText.Text = submission.value.ToString(CultureInfo.CurrentCulture);
                break;
            case InGameEventConfig.EventType.Fishing:
                ShowItem(submission.param2);
                quantityText.Text = submission.param1;
                scoreText.Text = submission.value > 0 ? submission.value.ToString(CultureInfo.CurrentCulture) : "Escaped!";
                break;
        }
    }

    void ShowItem(string? id)
    {
        var item = IngameEventItems.Find(id);
        IngameEventItems.Show(genericSlotParent, item, 0);
        genericSlotParent.Active = true;
        itemNameText.Text = item?.Title ?? "";
    }

    public void Clear()
    {
        genericSlotParent.Show(null);
        genericSlotParent.Active = false;
        (quantityText.Text, itemNameText.Text, scoreText.Text) = ("", "", "");
    }
}

/// <summary>The head of one day of the statistics: the date and the day's points.</summary>
public sealed class IngameEventStatDivider : Component
{
    public Label dateText = null!, pointsText = null!;
    public Image iconImage = null!;

    public void Setup(DateTime date, float points, Texture? dividerSprite)
    {
        dateText.Text = date.ToString("d", CultureInfo.CurrentCulture);
        pointsText.Text = points <= 0 ? "" : points.ToString(CultureInfo.CurrentCulture) + " pts";
        iconImage.Texture = dividerSprite;
    }
}

/// <summary>The items that the event screens show, found by GUID; an unknown one is the catalogue's error item.</summary>
static class IngameEventItems
{
    public static Item? Find(string? id)
    {
        if (MasterCatalogManager.Instance.IfAlive() is not { } catalog)
            return null;
        catalog.GetItemAsset(out var item, id ?? "");
        return item;
    }

    public static void Show(ItemSlot slot, Item? item, int amount) =>
        slot.Show(item?.Icon, amount, item == null ? null : Theme.Grades[(int)item.Rarity]);
}
