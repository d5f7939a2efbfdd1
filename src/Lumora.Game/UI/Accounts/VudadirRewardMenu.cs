using Lumora.Engine.UI;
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

    protected override Widget Layout() => Window("", onClose: null, Column(
            titleText = Text(claimTitleString, Theme.Heading),
            chestImage = Icon(Icons.Chest, 120),
            claimParent = Row(cancelButton = Button("Later"), claimButton = PrimaryButton("Claim")).Aligning(Anchor.Center),
            rewardsParent = Column(rewardSlotsParent = Row(), awesomeButton = PrimaryButton("Awesome!")).Aligning(Anchor.Center))
        .Aligning(Anchor.Center).Spaced(Theme.Gap)).PanelSized(480);
}
