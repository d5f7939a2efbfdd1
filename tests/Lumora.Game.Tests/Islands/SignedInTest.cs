using System.Text.Json;
using Lumora.Engine.Input;
using Lumora.Engine.UI;
using Lumora.Game.Tests.Backend;

namespace Lumora.Game.Tests.Islands;

/// <summary>A backend test whose player, "p1", has signed in and owns the island "isle-7".</summary>
public abstract class SignedInTest : BackendTest
{
    protected SignedInTest()
    {
        var session = JsonSerializer.Serialize(new
        {
            sessionToken = "tok-1",
            player = JsonDocument.Parse("""{"id":"p1","name":"Ana","activeIsland":"isle-7"}""").RootElement,
        });
        Server.Answer("user/initialize", Generic(true, data: session));
        Server.Answer("user/getLinkedAccounts", Generic(true, data: "[]"));
        Server.Answer("world/island", Envelope("{}"));
        Await(Manager.StartSession);
    }

    /// <summary>The one shown, interactable widget of its kind that matches.</summary>
    protected static T Shown<T>(Func<T, bool> which) where T : Widget =>
        Ui.VisibleWidgets().OfType<T>().Single(widget => widget.IsInteractable && which(widget));

    /// <summary>Points at a widget and clicks it with the left button, a frame for each step.</summary>
    protected void Click(Widget widget)
    {
        Devices.Mouse.ReportPosition(widget.ScreenCenter);
        Step();
        foreach (var down in (bool[])[true, false])
        {
            Devices.Mouse.Report(MouseButton.Left, down);
            Step();
        }
    }
}
