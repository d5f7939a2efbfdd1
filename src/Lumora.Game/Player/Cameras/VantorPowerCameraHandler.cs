using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>Shows its own camera while the harvest-season menu is open.</summary>
public sealed class VantorPowerCameraHandler : Component
{
    const string MenuName = "HarvestSeasonMenu";

    public Camera? vantorPowerCamera;

    public void OnMenuOpened(object? menu)
    {
        if (menu?.ToString() == MenuName)
            vantorPowerCamera?.Enabled = true;
    }

    public void OnMenuClosed(object? menu)
    {
        if (menu?.ToString() == MenuName)
            vantorPowerCamera?.Enabled = false;
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(Events.MenuOpened, OnMenuOpened);
        EventManager.StartListening(Events.MenuClosed, OnMenuClosed);
    }

    // A camera left listening after its scene has gone would still be called when the menu opens.
    protected override void OnDestroy()
    {
        EventManager.StopListening(Events.MenuOpened, OnMenuOpened);
        EventManager.StopListening(Events.MenuClosed, OnMenuClosed);
    }
}
