using Lumora.Engine.Text;
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>The board at an island's landing place, with its owner's name and the address to visit it by.</summary>
public sealed class WelcomeSign : Singleton<WelcomeSign>
{
    public required WorldText playerName;
    public required WorldText islandAddress;

    /// <summary>The name is the owner's own typing, so it is painted as it stands.</summary>
    public void UpdateWelcomeSign()
    {
        Log.Info("Updating Welcome Sign");
        var loader = WorldLoaderController.Instance.IfAlive();
        playerName.Text = loader?.IslandOwner?.Name ?? "";
        islandAddress.Text = loader?.Island.IslandIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }
}
