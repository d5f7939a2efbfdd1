/*
 * Builds the foundation window: the progress head, the scrolling requirement rows and the two
 * buttons, with a loading panel stacked over them that Initialize shows while it reads.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Building;

public sealed partial class FoundationUIMenu
{
    /// <summary>
    /// These are assigned while Layout runs, so nothing may touch them earlier.
    /// </summary>
    Label foundationTitle = null!;
    Widget loadingParent = null!;
    TextButton buttonBuild = null!;
    Column requirementsParent = null!;
    readonly FoundationProgressBarController foundationProgressBarController = new();

    protected override Widget Layout() => Window("Foundation", onClose: OnBackPressed,
        Stack(
            Column(
                foundationProgressBarController.Root,
                Scroll(requirementsParent = Column()).AtMost(height: 420),
                Row(
                    DangerButton("Destroy", OnDestroyButtonPressed, Icons.Trash),
                    Spacer(),
                    buttonBuild = PrimaryButton("Build", OnBuildButtonPressed, Icons.Hammer)))
                .Spaced(Theme.WideGap),
            loadingParent = Panel(Text("Loading…", Theme.Heading)).Aligning(Anchor.Center)))
        .Set(window =>
        {
            window.Panel.AtMost(width: 720);
            // The heading is the window's own title label, which can be fetched only once the
            // window exists; SetupFoundationMenu writes the building's name into it.
            foundationTitle = window.Panel.Title;
        });
}
