/*
 * Builds the widgets of the HUD's chat and keeps those that the rest of the class works with.
 * Build makes a node with the component, whose OnCreate adds Layout's tree; the assignments in
 * that tree fill the fields, which OnStart and OnEnable then use.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Players;

public sealed partial class ChatWindow
{
    Label messages = null!;
    ScrollView historyView = null!;
    TextField textInput = null!;
    TextButton chatWindowButton = null!, sendMessageButton = null!;
    Widget newMessagesGraphic = null!, visualParent = null!, bubbleContainer = null!;
    Toggle keepSelectedToggle = null!;

    public TextField TextInput => textInput;

    /// <summary>The chat for the HUD: the window opens above its button, and popups rise over the button.</summary>
    public static Widget Build() => new Widget().With(new ChatWindow()).Named("Chat");

    /// <summary>
    /// Closing the window scales down and switches off visualParent alone. The popups and the
    /// button with its unread badge are its siblings, so they still show while it is shut.
    /// </summary>
    Widget Layout() => Column(
        visualParent = Panel(Column(
            historyView = Scroll(messages = Text(style: Theme.Body with { Size = 17 })).Tall(210)
                .Aligning(Anchor.BottomLeft),
            Row(
                textInput = Field("Say something…").Growing(),
                sendMessageButton = IconButton("Send", Icons.Send, kind: Theme.Primary)),
            keepSelectedToggle = Checkbox("Keep typing after sending")))
            .Wide(420).Named("Chat Window"),
        bubbleContainer = Column().Spaced(Theme.TightGap).Aligning(Anchor.BottomLeft).Named("Chat Popups"),
        chatWindowButton = IconButton("Chat", Icons.Chat).Sized(58, 61)
            .With(newMessagesGraphic = Badge("!").Floating(Anchor.TopRight, -4).Named("Unread")))
        .Aligning(Anchor.BottomLeft);
}
