using System.Globalization;
using Lumora.Engine.UI;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.World;

/// <summary>The chart of the places: the player's own island, the port town, the outer island and any island by address.</summary>
public sealed partial class WorldMapMenu : SimpleMenu<WorldMapMenu>
{
    public const string NoSuchIsland = "The player island doesn't exist!";
    const float HideSeconds = 0.3f;

    bool _closing;

    (Events, Action<object?>)[] WhileShown => field ??=
    [
        (Events.PhotonFusionPlayerSpawned, ClosePopup),
        (Events.WorldOnlineLevelLoaded, UpdateUI),
    ];

    protected override void OnEnable()
    {
        homeButton.Clicked.Listen(WhileEnabled, GoHome);
        portVerodButton.Clicked.Listen(WhileEnabled, GoPortVerod);
        teleportButton.Clicked.Listen(WhileEnabled, () => Teleport().Forget("Visiting an island by its address"));
        addressPopupButton.Clicked.Listen(WhileEnabled, () => addressPopupContainer.Active = true);
        addressPopupCloseButton.Clicked.Listen(WhileEnabled, () => addressPopupContainer.Active = false);
        closePopupButton.Clicked.Listen(WhileEnabled, () => ClosePopup(null));
        leaderboardButton.Clicked.Listen(WhileEnabled, () => MenuDoors.Open("IslandLeaderboardMenu"));
        rurezoButton.Clicked.Listen(WhileEnabled, GoRurezo);
        foreach (var (id, listener) in WhileShown)
            EventManager.StartListening(id, listener);
        ActionMapChanger.DisableActiveActionMap();
        menuTweenController.PlayTween(true);
    }

    protected override void OnDisable()
    {
        ActionMapChanger.EnableActiveActionMap();
        foreach (var (id, listener) in WhileShown)
            EventManager.StopListening(id, listener);
    }

    protected override void OnStart()
    {
        UpdateUI(null);
        addressPopupContainer.Active = false;
    }

    /// <summary>The back key shuts the address pop-up when it is open, and the map itself otherwise.</summary>
    public override void OnBackPressed()
    {
        if (addressPopupContainer.Active)
            addressPopupContainer.Active = false;
        else
            ClosePopup(null);
    }

    /// <summary>
    /// Exactly one marker shows where the player is. The outer island is tested before the player's own island,
    /// since the record of the island visited last stays set in places without one.
    /// </summary>
    public void UpdateUI(object? _)
    {
        foreach (var marker in (Widget[])[ownMarker, verodMarker, otherMarker, rurezoMarker])
            marker.Active = false;

        var scene = SceneLoaderManager.Instance.IfAlive()?.GetCurrentLevel().gameScene;
        var island = WorldLoaderController.Instance.IfAlive()?.Island.Id;
        var home = PlayerManager.Instance.IfAlive()?.Player?.ActiveIsland;
        var here = scene switch
        {
            SceneLoaderManager.GameScene.PortVerod => verodMarker,
            SceneLoaderManager.GameScene.Rurezo => rurezoMarker,
            // The arena's own marker shows it.
            SceneLoaderManager.GameScene.TheArena => null,
            _ when !string.IsNullOrEmpty(island) && island == home => ownMarker,
            _ => otherMarker,
        };
        here?.Active = true;
    }

    public void GoHome()
    {
        if (World is { } world)
            world.LoadWorld(PlayerManager.Instance.IfAlive()?.Player?.ActiveIsland, -1).Forget("Travelling home");
        Hide();
    }

    /// <summary>The map stays open until the player appears in the port town's room.</summary>
    public void GoPortVerod() => World?.LoadPortVerod().Forget("Travelling to the port town");

    public void GoRurezo() => World?.LoadRurezo();

    /// <summary>
    /// An address that is not a whole number ends here without a word; an empty one, or a number that no island
    /// bears, says why.
    /// </summary>
    public async Task Teleport()
    {
        var typed = address.Text;
        if (string.IsNullOrEmpty(typed))
        {
            UIManager.Instance.IfAlive()?.QueueToast(NoSuchIsland);
            return;
        }
        if (!int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) || World is not { } world)
            return;

        // A travel already under way is its own answer; otherwise the number named no island that could be read.
        var travelling = world.IsTravelling;
        if (!await world.LoadWorld(null, index))
        {
            if (!travelling)
                UIManager.Instance.IfAlive()?.QueueToast(NoSuchIsland);
            return;
        }
        Hide();
        DataPointManager.SendDataPoint(DataPoint.IslandVisited, new() { ["param1"] = typed }).Forget("Reporting the visit");
    }

    /// <summary>Also the close button and the back key: the map slides away, then it is gone and the player walks again.</summary>
    public void ClosePopup(object? _)
    {
        if (_closing)
            return;

        _closing = true;
        menuTweenController.PlayTween(false);
        After(HideSeconds, () =>
        {
            _closing = false;
            // A finished task's menu may have opened over the map while the player arrived.
            CloseFromAnywhere();
            ActionMapChanger.EnableActiveActionMap();
            EventManager.TriggerEvent(Events.StopInteracting);
        });
    }

    static WorldManager? World => WorldManager.Instance.IfAlive();
}
