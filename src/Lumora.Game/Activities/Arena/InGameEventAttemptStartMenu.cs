using Lumora.Game.Economy;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.LiveEvents;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Activities;

/// <summary>
/// The arena's start: the event's name and rules, and the ways on from here: start the attempt, leave, open the bag,
/// the store or the event's board.
/// </summary>
public sealed partial class InGameEventAttemptStartMenu : Menu<InGameEventAttemptStartMenu>
{
    bool _heldStill;

    public static void Show(string eventId) => Open().Initialize(eventId);

    public static void Hide()
    {
        if (Instance.IfAlive() is { } menu)
            UIManager.Instance.IfAlive()?.CloseMenuAnywhere(menu);
    }

    /// <summary>The start menu stays until the player chooses a way on.</summary>
    public override void OnBackPressed() { }

    /// <summary>
    /// The player waits behind the start menu: the keys steer nobody while it is open, even after the bag or the board
    /// opened over it hands them back on closing.
    /// </summary>
    protected override void Update()
    {
        if (ActionMapChanger.ActiveActionMap is { Enabled: true })
        {
            ActionMapChanger.DisableActiveActionMap();
            _heldStill = true;
        }
    }

    protected override void OnDestroy()
    {
        if (_heldStill)
            ActionMapChanger.EnableActiveActionMap();
        base.OnDestroy();
    }

    public void ToggleInfoScreen(bool open) => (infoScreen.Active, _front.Active) = (open, !open);

    void Initialize(string eventId)
    {
        // A title from the backend is shown as it stands, tags and all.
        if (InGameEventManager.Instance.IfAlive()?.activeEventInfo.Find(info => info.id == eventId) is { } info)
            eventName.Text = Engine.Text.Markup.Plain(info.title);
        ToggleInfoScreen(false);

        Bind(startButton, () =>
        {
            Log.Info("Starting attempt");
            InGameEventAttemptHandler.Instance.IfAlive()?.StartPrematchCountdown();
            Hide();
        });
        Bind(closeButton, () =>
        {
            Log.Info("Closing attempt");
            UIManager.Instance.IfAlive()?.ShowLoadingOverlay(null);
            SceneLoaderManager.Instance.IfAlive()?.LoadStartMenu();
            Hide();
        });
        Bind(inventoryButton, () =>
        {
            Log.Info("Opening inventory");
            InventoryMenu.Show(false, null);
        });
        Bind(eventButton, () =>
        {
            Log.Info("Opening event");
            IngameEventMenu.Show(true, eventId);
        });
        Bind(shopButton, () =>
        {
            Log.Info("Opening shop");
            IAPStoreMenu.Show();
        });
        Bind(infoButton, () => ToggleInfoScreen(true));
        Bind(closeInfoButton, () => ToggleInfoScreen(false));
    }

    void Bind(Engine.UI.Button button, Action action)
    {
        button.Clicked.Clear();
        button.Clicked.Listen(WhileAlive, action);
    }
}
