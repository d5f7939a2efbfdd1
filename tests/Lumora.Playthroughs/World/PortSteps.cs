using Lumora.Game.Players;
using Lumora.Playthroughs.Islands;

namespace Lumora.Playthroughs.World;

/// <summary>Steps about the port town's props.</summary>
public static class PortSteps
{
    /// <summary>A returning player, from their island by ferry to the port, standing on the quay.</summary>
    /// <param name="items">What the player holds, for a first player of the playthrough or one beside another.</param>
    public static async Task<Playtester> InThePort(Playtester? player = null, DateTimeOffset? startingAt = null,
        IEnumerable<(string AssetId, int Amount)>? items = null, string device = "marisol", string name = "Marisol",
        Playtester? beside = null)
    {
        player ??= await HomeFirst(startingAt, items: items, device: device, name: name, beside: beside);
        await player.Arrange(() => Game.World.WorldManager.Instance!.LoadPortVerod().Forget("Travelling to the port"));
        await TravelSteps.ArrivedIn(player, "PortVerod");
        await player.Until(() => SceneDirector.FindByTag("Player") != null, within: 20);
        await player.Wait(2);
        return player;
    }

    /// <summary>A returning player on their island, with a relay that lets a long stay be.</summary>
    /// <param name="items">What the player holds besides a new player's kit.</param>
    /// <param name="account">Prepares the player instead of the usual one; see <see cref="Play.From"/>.</param>
    /// <param name="beside">A player already playing, whose world this one joins.</param>
    public static async Task<Playtester> HomeFirst(DateTimeOffset? startingAt,
        Func<Lumora.Server.GameServer, string>? account = null, IEnumerable<(string AssetId, int Amount)>? items = null,
        string device = "marisol", string name = "Marisol", Playtester? beside = null)
    {
        var player = await Play.From(() => Content.GameContent.Start(), beside: beside, account: account ?? (server =>
        {
            server.PrepareAccount(device, name: name, items: items,
                achievements: ["QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e", "IntroCutSceneCompleted"]);
            return device;
        }), startingAt: beside == null ? startingAt : null);
        await StartMenu.StartMenuSteps.AtStartMenu(player, name);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("Play");
        await player.Sees("This is your own island", within: 20);
        await TravelSteps.ArrivedIn(player, "PlayerIsland");
        return player;
    }

    /// <summary>Walks up to a prop and turns to face it, as a player lines up before pressing E.</summary>
    public static async Task Approach(Playtester player, string prop, float within = 1.6f, int steps = 4)
    {
        await player.WalkTo(prop, within);
        // A step or two straight at it turns the player to face it, as a player lines up.
        for (var step = 0; step < steps && !await player.Read(() => Aimed(prop)); step++)
        {
            var keys = await player.Read(() => new Steering().KeysFor(
                Steering.Character.Position, Steering.Nearest(prop), Camera.Main!.Node.Right));
            await player.Hold(0.06f, [.. keys]);
            await player.Wait(0.25f);
        }
        await player.Until(() => Aimed(prop), within: 3);
    }

    static bool Aimed(string prop) => Target() is { } target && Names(target.Node).Contains(prop);

    /// <summary>What the E key would use now.</summary>
    public static Game.World.Interactable? Target() =>
        SceneDirector.FindAll<InteractableSearchRay>().FirstOrDefault(ray => ray.HasActiveTarget)?.LastHitInteractable;

    static IEnumerable<string> Names(Node? node)
    {
        for (; node != null; node = node.Parent)
            yield return node.Name;
    }

    public static bool IsInteracting =>
        SceneDirector.FindAll<PlayerSimpleKCC>().Any(kcc => kcc.HasInputAuthority && kcc.isInteracting);
}
