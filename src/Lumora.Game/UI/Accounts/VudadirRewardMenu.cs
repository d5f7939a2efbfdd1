using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>The reward window of the genesis chest: its fields and pictures, and no behaviour of its own.</summary>
public sealed class VudadirRewardMenu : SimpleMenu<VudadirRewardMenu>
{
    public Label titleText = null!;
    public Widget claimParent = null!, rewardsParent = null!, rewardSlotsParent = null!;
    public Button claimButton = null!, cancelButton = null!, awesomeButton = null!;
    public Image chestImage = null!;
    public string claimTitleString = "A chest from the deep!";
    public string rewardsTitleString = "Your rewards";
    public List<(Item Item, int Amount)> materialRewards = [];
    public List<(Item Blueprint, float Chance)> blueprintRewardsAndChances = [];
    public Item? nftKeyReward;
    public float rewardShowWaitTime = 10;
    public float nftPollInterval = 1;
    public List<Item> _nftItemRewards = [];
    public int _nftRewardCount;

    /// <summary>
    /// As placed in the ruins: the chest and its title, and a way to step back from it, which ends the use as closing
    /// any opened window does. The window has no claim of its own, so its claim and rewards stay put away.
    /// </summary>
    protected override Widget Layout()
    {
        var window = Window("Ancient Chest", onClose: EndUse, Column(
                titleText = Text(claimTitleString, Theme.Heading),
                chestImage = Icon(Icons.Chest, 120),
                Text("Its lid is sealed with the shrine's old stone. Whatever it keeps, it keeps for now.",
                    DialogText.Message),
                claimParent = Row(cancelButton = Button("Later", EndUse), claimButton = PrimaryButton("Claim"))
                    .Aligning(Anchor.Center),
                rewardsParent = Column(rewardSlotsParent = Row(), awesomeButton = PrimaryButton("Awesome!"))
                    .Aligning(Anchor.Center))
            .Aligning(Anchor.Center).Spaced(Theme.Gap)).PanelSized(DialogText.Width);
        claimButton.Active = rewardsParent.Active = false;
        return window;
    }

    static void EndUse() => EventManager.TriggerEvent(Events.StopInteracting);
}
