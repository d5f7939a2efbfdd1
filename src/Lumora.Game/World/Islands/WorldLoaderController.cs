using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.World;

/// <summary>Builds an island in its scene from the backend's island document, and keeps its record and owner.</summary>
public sealed class WorldLoaderController : Singleton<WorldLoaderController>
{
    const float GreetingDelay = 2;

    public Dictionary<string, IslandGrid> IslandGrids { get; } = [];

    /// <summary>The owner of the island loaded last; null until the first load.</summary>
    public PlayerModel? IslandOwner { get; set; }

    /// <summary>The island loaded last. It stays set in places without a grid.</summary>
    public IslandModel Island { get; set; } = new();

    public async Task<bool> LoadWorld(string? id, int index)
    {
        var reply = await Backend.Island.Load(id, index);
        var island = reply!.DeserializeData<IslandModel>();
        var owner = reply.DeserializeData<IslandOwnerRef>();
        Island = new IslandModel
        {
            Id = island.Id,
            IslandIndex = island.IslandIndex,
            Biome = island.Biome,
            Template = island.Template,
        };
        IslandOwner = await Backend.Player.Load(owner.userId ?? owner.ownerId ?? "");
        IslandGrids[island.Id!] = new IslandGrid(island.Id!);
        if (PhotonFusionManager.Instance.IfAlive() is { } multiplayer)
            await multiplayer.StartGame($"LVWorld-{island.IslandIndex}");

        await Wait.Seconds(GreetingDelay);
        Greet();
        WelcomeSign.Instance.IfAlive()?.UpdateWelcomeSign();
        UIManager.Instance.IfAlive()?.HideLoadingOverlay();
        await DataPointManager.SendDataPoint(DataPoint.IslandLoaded, new() { ["param1"] = Island.Id });
        return true;
    }

    void Greet()
    {
        if (SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.IntroCutSceneCompleted, false) != true)
        {
            EventManager.TriggerEvent(Events.ToggleUI, false);
            return;
        }
        var message = IslandOwner?.Id == PlayerManager.CurrentId
            ? "This is your own island"
            : $"You have discovered {IslandOwner?.Name}'s island";
        UIManager.Instance.IfAlive()?.ShowFullScreenNotification("Welcome", message);
    }

    sealed record IslandOwnerRef(string? userId, string? ownerId);
}
