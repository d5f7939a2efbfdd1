using Lumora.Engine.Hosting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.UI;

/// <summary>A button that opens a web page, and reports which one. Without a page it stays, but cannot be pressed.</summary>
public sealed class LinkButton : Component
{
    public Button? button;
    public Label? text;
    public string url = "";
    public string buttonString = "";

    protected override void OnStart() => Setup(buttonString, url);

    /// <summary>The label is shown as plain text: links and their labels may come from the server.</summary>
    public void Setup(string label, string link)
    {
        (buttonString, url) = (label, link);
        if (text != null)
            text.Text = Markup.Plain(label);
        if (button == null)
            return;

        button.Clicked.Clear();
        button.Interactable = link != "";
        button.Clicked.Listen(WhileAlive, () =>
        {
            AnalyticsManager.Instance.IfAlive()?.SendEvent("NewsItemPressed", "NewsEntry", link);
            // Anything but an absolute web address is refused there, and it never reaches a shell.
            Host.Current.OpenUrl(link);
        });
    }
}
