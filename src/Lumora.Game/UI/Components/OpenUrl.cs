using Lumora.Engine.Hosting;

namespace Lumora.Game.UI;

/// <summary>Lets an authored button open a web page in the system browser.</summary>
public sealed class OpenUrl : Component
{
    public void OpenSelectedUrl(string link) => Host.Current.OpenUrl(link);
}
