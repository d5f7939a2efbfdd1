/*
 * Builds the lost and found window and stores the widgets that change later in fields. Refresh
 * then fills slotParent with rows and switches the hints and the loading row. Layout has to run
 * before OnStart, which already uses the tween controller and the close button.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

public sealed partial class LostAndFoundMenu
{
    public const string EmptyHint =
        "Nothing is waiting here. Whatever your bag has no room for is kept safe here until you come for it.";

    /// <summary>
    /// Shown only when stacks outnumber maxSlots: with the default of 100, the 101st brings it up.
    /// </summary>
    public const string MoreHint = "More of your things are waiting. Recover some to see the rest.";

    Button closeButton = null!;
    Widget slotParent = null!, loadingGameObject = null!, hintText = null!, maxSlotsText = null!, introText = null!;
    MenuTweenController menuTweenController = null!;

    protected override Widget Layout()
    {
        var window = Window("Lost & Found", onClose: null,
            Column(
                introText = Text("Items your bag had no room for wait here. Recover one stack at a time.", Theme.Hint),
                hintText = Text(EmptyHint, Theme.Body).Inactive(),
                Scroll(slotParent = Column().Spaced(Theme.TightGap)).AtMost(height: 380),
                maxSlotsText = Text(MoreHint, Theme.Hint).Inactive(),
                loadingGameObject = Row(Icon(Icons.Spinner, 22, Palette.Taupe), Text("Loading…", Theme.Hint))
                    .Spaced(6).Aligning(Anchor.Center))
            .Spaced(Theme.Gap)).PanelSized(560);
        // The window gets no close action of its own; OnStart ties this button to OnBackPressed,
        // which plays the closing animation before ending the menu.
        closeButton = window.CloseButton;
        closeButton.Active = true;
        menuTweenController = new MenuTweenController { PanelTransform = window.Panel, BackgroundImage = window.Backdrop };
        window.Add(menuTweenController);
        return window;
    }
}
