using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>
/// The desk of a townsperson whose service opens later in the islands' story: it says what the desk will offer and
/// when, and ends the conversation when closed.
/// </summary>
public abstract class DeskMenu<T>(string title, Texture picture, string description, string opening) : SimpleMenu<T>
    where T : DeskMenu<T>
{
    TextButton _close = null!;

    protected override Widget Layout()
    {
        var window = Window(title, onClose: null,
            Column(
                Icon(picture, 72),
                Text(description, DialogText.Message),
                Well(Text(opening, Theme.Hint)),
                _close = Button("Close", icon: Icons.Close))
            .Aligning(Anchor.Center).Spaced(Theme.WideGap)).PanelSized(DialogText.Width);
        return window;
    }

    protected override void OnStart()
    {
        ActionMapChanger.DisableActiveActionMap();
        _close.Clicked.Listen(WhileAlive, OnBackPressed);
    }

    public override void OnBackPressed()
    {
        ActionMapChanger.EnableActiveActionMap();
        EventManager.TriggerEvent(Events.StopInteracting);
        Hide();
    }
}
