/*
 * Shows a fixed message with one button, which Layout stores and OnEnable wires to close the menu.
 */
using Lumora.Engine.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>Says that rewards are on their way. Nothing opens it.</summary>
public sealed class WaitingForRewardsMenu : SimpleMenu<WaitingForRewardsMenu>
{
    TextButton continueButton = null!;

    protected override Widget Layout() => Window("Rewards on the way", onClose: null,
        Column(
            Text("Your rewards are being counted. They will reach your inventory soon.", DialogText.Message),
            continueButton = PrimaryButton("Continue"))
            .Aligning(Anchor.Center).Spaced(Theme.WideGap))
        .Set(window => window.Panel.AtMost(width: DialogText.Width));

    /// <summary>
    /// Needs continueButton, so Layout must have run first. WhileEnabled ties the listener to the
    /// time the menu is enabled.
    /// </summary>
    protected override void OnEnable() => continueButton.Clicked.Listen(WhileEnabled, Hide);
}
