using Lumora.Engine.Text;
using Lumora.Game.GameCore;
using Lumora.Game.LiveEvents;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Activities;

/// <summary>The end of an arena attempt: the score as the backend counted it, and the ways on.</summary>
public sealed partial class InGameEventAttemptEndMenu : Menu<InGameEventAttemptEndMenu>
{
    /// <summary>What the event's label reads when no running event has the attempt's id.</summary>
    public const string UnknownEvent = "The Arena";

    public static void Show(InGameEventAttemptData attemptData) => Open().Initialize(attemptData);

    public static void Hide()
    {
        if (Instance.IfAlive() is { } menu)
            UIManager.Instance.IfAlive()?.CloseMenuAnywhere(menu);
    }

    readonly ArenaMenuHold _hold = new();

    public override void OnBackPressed() { }

    protected override void Update() => _hold.Hold();

    protected override void OnDestroy()
    {
        _hold.Release();
        base.OnDestroy();
    }

    void Initialize(InGameEventAttemptData attemptData)
    {
        var eventId = attemptData.eventId ?? "";
        var info = InGameEventManager.Instance.IfAlive()?.activeEventInfo.Find(known => known.id == eventId);
        // The score, the name and the title come from elsewhere: each is shown letter for letter.
        score.Text = Markup.Plain(attemptData.score);
        playerName.Text = Markup.Plain(PlayerManager.Instance.IfAlive()?.Player?.Name);
        eventName.Text = Markup.Plain(info?.title ?? UnknownEvent);

        Bind(tryAgainButton, () =>
        {
            Hide();
            InGameEventAttemptStartMenu.Show(eventId);
        });
        Bind(closeButton, () =>
        {
            Hide();
            SceneLoaderManager.Instance.IfAlive()?.LoadStartMenu();
        });
        Bind(eventButton, () => IngameEventMenu.Show(true, eventId));
    }

    void Bind(Engine.UI.Button button, Action action)
    {
        button.Clicked.Clear();
        button.Clicked.Listen(WhileAlive, action);
    }
}
