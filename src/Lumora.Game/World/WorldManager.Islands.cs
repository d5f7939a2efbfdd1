using Lumora.Game.Backend;
using Lumora.Game.Building;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.World;

// What concerns the island that is loaded: its spawn points, and its likes. A failed read of the likes reports
// nothing: no likes, and not liked.
public sealed partial class WorldManager
{
    /// <summary>The spawn points of the player's island, fetched ahead by the start menu.</summary>
    public List<ResourceSpawnPointModel> ResourceSpawnPoints { get; set; } = [];

    public async Task<int> GetIslandLikes() =>
        (await Reactions(new() { ["targetId"] = LoadedIslandId }))?.FirstOrDefault(IsLike)?.count ?? 0;

    public async Task<bool> GetIslandLiked() =>
        (await Reactions(new() { ["targetId"] = LoadedIslandId, ["userId"] = PlayerManager.CurrentId }))
        ?.Any(reaction => IsLike(reaction) && reaction.count > 0) == true;

    public async Task ToggleIslandLiked() => await Core.Call(Endpoint.ReactionsSet, Core.APIMethod.GET, new()
    {
        ["reactionType"] = nameof(Reaction.Type.Like),
        ["targetObjectId"] = LoadedIslandId,
        ["userId"] = PlayerManager.CurrentId,
        ["targetType"] = nameof(Reaction.TargetType.Island),
    });

    static string? LoadedIslandId => WorldLoaderController.Instance.IfAlive()?.Island.Id;

    static bool IsLike(Reaction reaction) => reaction.type == nameof(Reaction.Type.Like);

    static async Task<List<Reaction>?> Reactions(Dictionary<string, object?> args)
    {
        try
        {
            var reply = await Core.Call(Endpoint.ReactionsGet, Core.APIMethod.GET, args);
            var response = reply?.Data == null ? null : reply.DeserializeData<GenericResponse>();
            return response is { completedSuccessfully: true } ? response.DeserializeData<List<Reaction>>() : null;
        }
        catch (BackendException error)
        {
            Log.Warning($"The island's likes could not be read: {error.Message}");
            return null;
        }
    }
}
