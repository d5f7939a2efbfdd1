/*
 * Builds the menu's window and assigns, while nesting the widgets, the fields that Fill later
 * writes to.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Quests;

public sealed partial class TaskCompleteMenu
{
    /// <summary>
    /// The null! holds only until Layout has run; Fill uses these fields without a check, so Layout
    /// must come first.
    /// </summary>
    Label titleText = null!, continueButtonText = null!, rewardSubtitle = null!;
    Column questTaskItemContainer = null!;
    Row questRewardItemContainer = null!;
    Widget rewardsParent = null!, iconEffect = null!;
    TextButton continueButton = null!;

    protected override Widget Layout()
    {
        // No title or close handler is given: Fill sets the title from the quest line, and closing
        // is left to the button, as OnBackPressed does nothing.
        var window = Window("", onClose: null,
            Column(
                Row(iconEffect = Icon(Icons.Quest, 56, Palette.Gold), Text("Task complete!", Theme.Heading))
                    .Aligning(Anchor.Left).Spaced(Theme.WideGap),
                Well(questTaskItemContainer = Column()),
                rewardsParent = Column(
                    rewardSubtitle = Text("Finish the quest to unlock these rewards", Theme.Hint),
                    questRewardItemContainer = Row()).Aligning(Anchor.Center),
                continueButton = PrimaryButton("Continue").AtLeast(200, Theme.ControlHeight))
                .Aligning(Anchor.Center).Spaced(Theme.WideGap),
            Palette.Mango);
        window.Panel.AtMost(width: 620);
        (titleText, continueButtonText) = (window.Panel.Title, continueButton.Label);
        return window;
    }
}
