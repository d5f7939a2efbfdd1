/*
 * Builds the trade terminal's window: the list of trades on the left, the chosen trade's details
 * on the right. Layout stores the widgets that the menu later fills, switches and listens to, so
 * it has to run before OnStart and UpdateUI. MissionCard and Line each build a widget tree and
 * then attach a component whose fields point into it, which lets the menu work with the component
 * instead of searching the tree.
 */
using Lumora.Engine.Painting;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.LiveEvents;

public sealed partial class DeliveryMissionsMenu
{
    /// <summary>
    /// These fields are null until Layout has assigned them.
    /// </summary>
    Button closeButton = null!, selectMissionButton = null!, skipMissionButton = null!, completeMissionButton = null!;
    Widget missionsContainer = null!, tradeButtonContainer = null!, selectMissionButtonContainer = null!;
    Widget requirementsContainer = null!, requirementsList = null!, rewardsContainer = null!;
    Label tradeInfoText = null!;
    Widget chooseHint = null!;
    DeliveryMissionItemDefinitionUI rewardItem = null!;
    Template missionPrefab = null!, itemDefinitionPrefab = null!;

    /// <summary>
    /// A line writes these colours as six hexadecimal digits, so an alpha given here would have no
    /// effect on its text.
    /// </summary>
    static readonly Color Enough = Theme.Darker(Palette.Grass), NotEnough = Palette.Berry;

    protected override Widget Layout()
    {
        // Cards and order lines come from templates because the menu destroys them and makes new
        // ones whenever it redraws them.
        missionPrefab = new Template("Delivery Mission Card", MissionCard);
        itemDefinitionPrefab = new Template("Delivery Requirement", () => Line(true));
        // The reward's line is built once and refilled for each chosen trade, so its component is
        // kept in a field.
        var lineOfReward = Line(false);
        rewardItem = lineOfReward.Require<DeliveryMissionItemDefinitionUI>();

        // The heading stands outside missionsContainer, because UpdateUI destroys all children of
        // that column. Put nothing but cards in it.
        var list = Column(
            Row(Icon(Icons.Mail, 24, Palette.Earth), Text("Your trades", Theme.Caption with { Color = Palette.Earth }))
                .Spaced(6),
            Scroll(missionsContainer = Column().Spaced(Theme.Gap)).Growing()).Spaced(Theme.TightGap).Sized(380, 500);

        // The sections share one column and are switched through Active. The caption "The order"
        // sits beside requirementsList, not in it, so clearing the lines leaves it in place while
        // hiding requirementsContainer hides both. The info text and the hint lie on top of each
        // other, which works because the menu empties the text whenever it shows the hint.
        var details = Panel(Column(
            Text("Bring the goods, take the reward. Each trade rests a day once it is done.", Theme.Hint),
            requirementsContainer = Column(
                Text("The order", Theme.Caption),
                requirementsList = Column().Spaced(Theme.TightGap)).Spaced(Theme.TightGap),
            rewardsContainer = Column(
                Text("You receive", Theme.Caption),
                (Widget)lineOfReward).Spaced(Theme.TightGap),
            Stack(
                tradeInfoText = Text(style: Theme.Heading with
                {
                    Color = Palette.Earth,
                    Alignment = Engine.Text.TextAlignment.Center,
                }),
                chooseHint = Column(Icon(Icons.Mail, 56, Palette.Taupe), Text("Choose a trade to see what it asks for.", Theme.Body))
                    .Spaced(Theme.Gap).Aligning(Anchor.Center).Floating(Anchor.Center)).Aligning(Anchor.Center).Growing(),
            selectMissionButtonContainer = Row(selectMissionButton = PrimaryButton("Unlock Trade", icon: Icons.Lock))
                .Aligning(Anchor.Center),
            tradeButtonContainer = Row(
                skipMissionButton = Button("Skip", icon: Icons.ChevronRight),
                Spacer(),
                completeMissionButton = PrimaryButton("Trade", icon: Icons.Gift)).Aligning(Anchor.Center))
            .Spaced(Theme.Gap)).Sized(500, 500);

        // Until a trade is chosen there is nothing to show but the hint.
        (requirementsContainer.Active, rewardsContainer.Active) = (false, false);
        (selectMissionButtonContainer.Active, tradeButtonContainer.Active) = (false, false);

        // The window's own close callback does nothing; OnStart attaches Hide to the close button
        // kept below.
        var window = Window("Trade Terminal", onClose: () => { },
            Row(list, details).Spaced(Theme.WideGap), Palette.Denim).PanelSized(960, 600);
        closeButton = window.CloseButton;
        closeButton.Active = true;
        return window;
    }

    /// <summary>A card: the lock, the reward or the rest on the left, the trade's title beside it, a tick when chosen.</summary>
    static Node MissionCard()
    {
        // Assigned inside the nested expression below, then handed to the component, so that the
        // tree can be written in one piece.
        Widget locked, rewards, cooldown;
        Label amount, rest, name, type;
        Image icon, tick;
        Box band, background, outline;
        // The whole card is the button, and with no padding its background reaches the edge. The
        // lock, the reward and the rest float in the centre of the same 96 by 88 band, so one of
        // them at a time may be active; DeliveryMissionItem.UpdateUI sees to that.
        var button = new Button { Style = Theme.Bare, Padding = 0 };
        button.Add(Stack(
            background = new Box(Theme.Card),
            Row(
                band = new Box(new BoxStyle(Palette.Sky, 12)).With(Stack(
                    locked = Column(Icon(Icons.Lock, 30, Palette.Earth), Text("Locked", Theme.Hint)).Spaced(2)
                        .Aligning(Anchor.Center).Floating(Anchor.Center),
                    rewards = Column(icon = Icon(null, 36), amount = Text(style: Theme.Heading))
                        .Spaced(4).Aligning(Anchor.Center).Floating(Anchor.Center),
                    cooldown = Column(Icon(Icons.Clock, 28, Palette.Earth),
                            rest = Text(style: Theme.Caption with { Size = 16 }))
                        .Spaced(2).Aligning(Anchor.Center).Floating(Anchor.Center))).Sized(96, 88),
                Column(
                    name = Text(style: Theme.Strong),
                    type = Text(style: Theme.Caption with { Size = 16 })).Spaced(2).Growing(),
                tick = Icon(Icons.Check, 30, Palette.Teal)).Aligning(Anchor.Center).Spaced(Theme.Gap)
                .Padded(new(8, 8, 12, 11)),
            outline = new Box(new BoxStyle(Color.Clear, 16) { BorderWidth = 3, BorderColor = Palette.Teal })
                .Floating(Anchor.Fill)));
        // The outline fills the card as the last layer of the stack, so it must let the pointer
        // through to the button that holds it.
        outline.BlocksPointer = false;
        // The colours given here replace the component's defaults. A premium card's background is
        // Milk moved 35 percent of the way to Honey; a free card's band is Sky moved 55 percent of
        // the way to Milk.
        return button.Named("Mission Card").With(new DeliveryMissionItem
        {
            missionButton = button,
            bgImage = background,
            solidBgImage = band,
            lockedContainer = locked,
            rewardsContainer = rewards,
            rewardAmount = amount,
            rewardIcon = icon,
            cooldownContainer = cooldown,
            cooldownText = rest,
            missionName = name,
            missionType = type,
            selectedCheckmark = tick,
            outline = outline,
            bgSpriteFree = Theme.Card,
            bgSpritePremium = Theme.Card with { Fill = Color.Lerp(Palette.Milk, Palette.Honey, 0.35f) },
            freeBgColor = Color.Lerp(Palette.Sky, Palette.Milk, 0.55f),
            premiumBgColor = Color.Lerp(Palette.Gold, Palette.Milk, 0.35f),
            freeTextColor = Palette.Ink,
            premiumTextColor = Theme.Darker(Palette.Cocoa),
        });
    }

    /// <summary>A line of the order or of the reward: the item's picture, its counts and a button for its details.</summary>
    static Box Line(bool requirement)
    {
        // The flag changes the text style alone; whether a line shows counts or a title is decided
        // by the arguments of UpdateUI.
        Image icon;
        Label text;
        TextButton info;
        // The text takes the spare width, which pushes the info button to the far end of the line.
        var line = Card(Row(
            icon = Icon(null, 44),
            text = Text(style: requirement ? Theme.Heading : Theme.Strong).Growing(),
            info = IconButton("Item Info", Icons.Info)).Aligning(Anchor.Center).Spaced(Theme.Gap));
        line.Add(new DeliveryMissionItemDefinitionUI
        {
            itemIcon = icon,
            itemRequiredText = text,
            itemInfoButton = info,
            enoughItemsColor = Enough,
            notEnoughItemsColor = NotEnough,
        });
        return line;
    }
}
