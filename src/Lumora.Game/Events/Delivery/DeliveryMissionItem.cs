/*
 * Draws one trade as a card that can be chosen. Initialize keeps the trade and draws it through
 * UpdateUI, where the status picks which of three containers is visible and the type picks the
 * free or the premium look. Select and Deselect stand apart from that drawing: a new card keeps
 * its tick and outline as built until one of them is called. A card knows nothing of its
 * neighbours, so whoever creates the cards must see that one at a time is selected.
 */
using System.Globalization;
using Lumora.Engine.Painting;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// One card of the trade terminal: locked until the trade is unlocked, then its reward, and while it rests the
/// time left; a pass's trade is gold and says Premium.
/// </summary>
public sealed class DeliveryMissionItem : Component
{
    public DeliveryMission? mission;
    public bool isSelected;
    public Widget rewardsContainer = null!;
    public Label rewardAmount = null!;
    public Image rewardIcon = null!;
    public Widget cooldownContainer = null!;
    public Label cooldownText = null!;
    public Widget lockedContainer = null!;
    public Button missionButton = null!;
    public Label missionType = null!;
    public Box solidBgImage = null!;
    public Box bgImage = null!;
    public BoxStyle bgSpriteFree, bgSpritePremium;
    public Box outline = null!;
    public Image selectedCheckmark = null!;
    public Label missionName = null!;
    public Color freeBgColor = new(1, 1, 0, 0.5f);
    public Color premiumBgColor = new(1, 0.92f, 0.016f, 0.5f);
    public Color freeTextColor = new(0.29f, 0.29f, 0.29f, 1);
    public Color premiumTextColor = new(0.29f, 0.29f, 0.29f, 1);

    /// <summary>
    /// Both lists must be non-null, since the log line walks them before anything is drawn.
    /// </summary>
    public void Initialize(DeliveryMission shown)
    {
        mission = shown;
        Log.Info($"Mission requirements: {string.Join(", ", shown.requirements.Select(Entry))}; "
            + $"rewards: {string.Join(", ", shown.rewards.Select(Entry))}");
        // Comes before the drawing, because UpdateUI reads what the trade holds, such as each
        // reward's Item for the picture.
        shown.Initialize();
        UpdateUI();
    }

    static string Entry(DeliveryMissionItemDefinition entry) => $"{entry.amount} x {entry.assetId}";

    public void UpdateUI()
    {
        if (mission == null)
            return;
        var premium = mission.type == "premium";
        if (mission.status == DeliveryMission.Active)
        {
            Log.Info("Active mission");
            (cooldownContainer.Active, lockedContainer.Active, rewardsContainer.Active) = (false, false, true);
            // The card has one amount and one icon, so each reward overwrites the one before and
            // the last stays; an empty list leaves both as they were.
            foreach (var reward in mission.rewards)
            {
                rewardAmount.Text = reward.amount.ToString(CultureInfo.InvariantCulture);
                rewardIcon.Texture = reward.Item?.Icon;
                rewardAmount.Color = premium ? premiumTextColor : freeTextColor;
            }
        }
        else if (mission.status is DeliveryMission.Completed or DeliveryMission.Skipped)
        {
            // Without a live manager or settings the rest counts as zero hours.
            var hours = GameManager.Instance.IfAlive()?.GameSettings?.DeliveryMissionGetTimeFrameHours ?? 0;
            var now = InGameEventManager.ServerNow;
            // Worked out once per drawing, not ticked: an end at 15:00 seen at 13:30 gives 5400
            // seconds, and that text stays until UpdateUI runs again. Past the end the number is
            // negative.
            var remaining = (float)(mission.CooldownEnd(hours) - now).TotalSeconds;
            cooldownText.Text = SupportClass.GetSecondsAsHMS(remaining);
            (cooldownContainer.Active, lockedContainer.Active, rewardsContainer.Active) = (true, false, false);
        }
        else
        {
            (cooldownContainer.Active, lockedContainer.Active, rewardsContainer.Active) = (false, true, false);
        }

        missionType.Text = premium ? "Premium" : "";
        bgImage.Style = premium ? bgSpritePremium : bgSpriteFree;
        // Copies the band's style and changes the fill alone, so its rounded corners survive.
        solidBgImage.Style = solidBgImage.Style with { Fill = premium ? premiumBgColor : freeBgColor };
        missionType.Color = premium ? premiumTextColor : freeTextColor;
        // The title is the backend's text and shows as written.
        missionName.Text = Engine.Text.Markup.Plain(mission.id);
    }

    public void Select() => (isSelected, selectedCheckmark.Active, outline.Active) = (true, true, true);

    public void Deselect() => (isSelected, selectedCheckmark.Active, outline.Active) = (false, false, false);
}
