using Lumora.Engine.Hosting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>Shows the game's version and the platform it runs on, for players quoting them in a report.</summary>
public sealed class VersionDisplayScript : Component
{
    public Label? text;

    /// <summary>The version and the platform on one line, as the start menu shows them too.</summary>
    public static Markup Line => Markup.Plain($"V.{Host.Current.AppVersion}, {Host.Current.PlatformName}");

    protected override void OnStart()
    {
        if (text != null)
            text.Text = Line;
    }
}
