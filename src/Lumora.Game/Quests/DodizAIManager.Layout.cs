using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Quests;

public sealed partial class DodizAIManager
{
    public Template speechBubblePrefab = SpeechBubbleScript.Template;
    public Widget speechBubbleParent = null!, canvas = null!;
    public TextField inputField = null!;
    public Button closeButton = null!, submitButton = null!;
    ScrollView _history = null!;

    /// <summary>The window over the dimmed HUD: the bubbles of the conversation, and the line to type in under them.</summary>
    Widget Layout()
    {
        TextButton send;
        var panel = Panel("Ask Dodiz", Column(
                Text("Ask about anything on the islands.", Theme.Hint),
                _history = Scroll(speechBubbleParent = Column().Spaced(Theme.Gap).Named("Conversation")).Tall(400),
                Row(
                    inputField = Field("Type a question…", limit: 200).Growing(),
                    send = IconButton("Send", Icons.Send, kind: Theme.Primary)).Spaced(Theme.Gap))
            .Spaced(Theme.Gap), Palette.Coral);
        panel.Wide(SpeechBubbleScript.Width + 80);
        closeButton = panel.Add(IconButton("Close", Icons.Close, kind: Theme.Danger)).Floating(Anchor.TopRight, -14);
        submitButton = send;
        // Over the HUD, which is the menu under it while the chat is open, and below the notices and dialogs.
        canvas = Stack(new Box(Theme.Backdrop).Floating(Anchor.Fill), panel.Anchored(Anchor.Center))
            .Named("Guide Chat").With(new Canvas { SortingOrder = UiOrder.Menus + 50 });
        canvas.IsModal = true;
        return canvas;
    }

    void ScrollToEnd() => _history.Offset = float.MaxValue;
}
