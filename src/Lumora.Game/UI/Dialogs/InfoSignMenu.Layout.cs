/*
 * Builds one window that holds both faces of the sign: a message with an icon, and the invitation
 * to the community page. The invitation starts inactive, and ShowTwitterInfo swaps the two through
 * their Active flags. The exit button lies outside both columns, so it serves either face.
 */
using Lumora.Engine.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

public sealed partial class InfoSignMenu
{
    Widget defaultLayout = null!, twitterLayout = null!, randomCodeContainer = null!;
    Label textLabel = null!;
    Image icon = null!;
    TextButton exitButton = null!;
    /// <summary>
    /// Nullable, so OnEnable and Opened reach it through ?. and skip it when unset.
    /// </summary>
    TextButton? twitterButton;

    protected override Widget Layout() => Window("Notice", onClose: null,
        Column(
            defaultLayout = Column(
                icon = Icon(Icons.Book, 64),
                textLabel = Text(style: DialogText.Message),
                randomCodeContainer = Well(Text(style: Theme.Heading)))
                .Aligning(Anchor.Center),
            twitterLayout = Column(
                Icon(Icons.Friends, 72),
                Text("Come and say hello to the other islanders on our community page.", DialogText.Message),
                twitterButton = PrimaryButton("Visit the community", icon: Icons.Link))
                .Aligning(Anchor.Center).Set(layout => layout.Active = false),
            exitButton = Button("Close", icon: Icons.Close))
            .Aligning(Anchor.Center).Spaced(Theme.WideGap))
        .Set(window => window.Panel.AtMost(width: DialogText.Width));
}
