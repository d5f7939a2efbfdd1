using Lumora.Engine.Hosting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>Shows the game's version and the platform it runs on, for players quoting them in a report.</summary>
public sealed class VersionDisplayScript : Component
{
    public Label? text;

    protected override void OnStart()
    {
        if (text != null)
            text.Text = Markup.Plain($"V.{Host.Current.AppVersion}, {Host.Current.PlatformName}");
    }
}
