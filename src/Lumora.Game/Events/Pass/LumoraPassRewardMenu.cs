/*
 * Fills a popup with one reward's picture, amount and tier colours, and may open the season pass
 * when it is accepted. Show opens the menu and passes its arguments to Initialize, which writes
 * them into the widgets that Layout created. The accept button closes the popup and then follows
 * the flag stored by Initialize, while going back only closes it.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.LiveEvents;

/// <summary>The popup that announces one reward of the season pass; its button may lead on to the pass.</summary>
public sealed class LumoraPassRewardMenu : Menu<LumoraPassRewardMenu>
{
    public TextButton acceptButton = null!;
    public Image rewardImage = null!;
    public Box rewardBackground = null!, bodyImage = null!;
    public Label rewardAmountLabel = null!, titleLabel = null!, challengeLabel = null!;

    public Color titleTextColorFree = Theme.Darker(Palette.Teal), titleTextColorPremium = Theme.Darker(Palette.Gold);
    public Color bodyColorFree = Color.Lerp(Palette.Milk, Palette.Shallows, 0.35f);
    public Color bodyColorPremium = Color.Lerp(Palette.Milk, Palette.Gold, 0.35f);
    public ButtonKind buttonColorFree = Theme.Coloured(Palette.Teal), buttonColorPremium = Theme.Coloured(Palette.Gold);

    /// <summary>
    /// Kept from Initialize until the button is pressed, because the choice is made by the caller
    /// of Show.
    /// </summary>
    bool _openPassMenuOnRewardClose;

    public LumoraPassRewardMenu() => (DisableMenusUnderneath, LeastSortingOrder) = (false, UiOrder.Dialogs);

    /// <summary>Announces a reward; the challenge that earned it is named under the heading when it is given.</summary>
    public static void Show(string rewardAmount, Item? rewardItem, bool premium, bool openPassMenuOnRewardClose,
        string challengeTitle = "") =>
        Open().Initialize(rewardAmount, rewardItem, premium, openPassMenuOnRewardClose, challengeTitle);

    public static void Hide() => Close();

    public override void OnBackPressed() => Hide();

    void Initialize(string rewardAmount, Item? rewardItem, bool premium, bool openPassMenuOnRewardClose,
        string challengeTitle)
    {
        // The large sprite is preferred and the icon stands in for it; without an item the picture
        // is empty.
        rewardImage.Texture = rewardItem?.LargeSprite ?? rewardItem?.Icon;
        // An amount of "5" with an item titled "Wood" reads "+5 Wood"; without an item it reads
        // "+5".
        rewardAmountLabel.Text = Markup.Plain("+" + rewardAmount + (rewardItem is { } item ? " " + item.Title : ""));
        _openPassMenuOnRewardClose = openPassMenuOnRewardClose;
        // Clearing first keeps a single listener when the same popup is filled again; otherwise
        // one press would run the handler twice.
        acceptButton.Clicked.Clear();
        acceptButton.Clicked.Listen(OpenLumoraPassMenu);
        titleLabel.Text = premium ? "Premium challenge complete!" : "Challenge complete!";
        titleLabel.Color = premium ? titleTextColorPremium : titleTextColorFree;
        challengeLabel.Text = Markup.Plain(challengeTitle);
        // An empty title hides its label, so that it does not stand as a blank line under the
        // heading.
        challengeLabel.Active = challengeTitle != "";
        rewardBackground.Style = rewardBackground.Style with { Fill = premium ? bodyColorPremium : bodyColorFree };
        // A button kind carries both the box and the lettering, so both are taken from the same
        // one to keep them matched.
        var kind = premium ? buttonColorPremium : buttonColorFree;
        acceptButton.Style = kind.Style;
        acceptButton.Label.Style = kind.Text;
    }

    void OpenLumoraPassMenu()
    {
        // The popup closes first, so that it does not stay open over the pass menu.
        Hide();
        if (_openPassMenuOnRewardClose)
            MenuDoors.Open(nameof(LumoraPassMenu));
    }

    protected override Widget Layout()
    {
        // The widget fields are assigned inside this expression while the tree is built, so
        // Initialize can only work once Layout has run.
        var window = Window("Season Reward", onClose: null,
            Column(
                Column(titleLabel = Text("", Theme.Heading), challengeLabel = Text("", Theme.Strong))
                    .Aligning(Anchor.Center).Spaced(2),
                rewardBackground = Well(rewardImage = Icon(null, 120)),
                rewardAmountLabel = Text("", Theme.Lettering(Theme.Darker(Palette.Gold), 30)),
                acceptButton = Button("Accept", icon: Icons.Check).AtLeast(200, Theme.ControlHeight))
                .Aligning(Anchor.Center).Spaced(Theme.WideGap),
            Palette.Gold);
        // The panel belongs to the finished window, so it can be picked up only after Window
        // returns.
        bodyImage = window.Panel;
        rewardBackground.Padded(Theme.WideGap);
        return window;
    }
}
