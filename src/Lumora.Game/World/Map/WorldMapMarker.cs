using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>A place on the map: it shows where the player is, and its button travels there without closing the map.</summary>
public sealed class WorldMapMarker : Component
{
    public Button? button;
    public SceneLoaderManager.GameScene sceneToLoad;
    public Widget? currentLocationContainer;

    protected override void OnStart()
    {
        button?.Clicked.Listen(WhileAlive, Travel);
        if (SceneLoaderManager.Instance.IfAlive()?.GetCurrentLevel().gameScene == sceneToLoad)
            currentLocationContainer?.Active = true;
    }

    void Travel() => WorldManager.Instance.IfAlive()?.TravelTo(sceneToLoad);
}
