using Lumora.Content;
using Lumora.Engine.Cameras;
using Lumora.Game.Players;
using Lumora.Playthroughs.Islands;

namespace Lumora.Playthroughs.World;

/// <summary>Steps from the start menu to the outer island, alone or beside another player, and ways to look about.</summary>
public static class OuterIslandSteps
{
    const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    /// <summary>A returning player who sails by the port town to the outer island and stands at its landing.</summary>
    public static async Task<Playtester> OnTheOuterIsland(string device = "marisol", string name = "Marisol",
        Playtester? beside = null, IEnumerable<(string AssetId, int Amount)>? items = null)
    {
        var player = await Play.From(() => GameContent.Start(), beside: beside,
            account: server =>
        {
            // The outer island opens to whoever holds the charm that the last quest line gives.
            server.PrepareAccount(device, name: name, items: [.. items ?? [], (TravelSteps.Charm, 1)],
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return device;
        });
        await player.Until(() => Game.UI.StartMenu.Instance.Exists() &&
            Game.UI.UIManager.Instance!.IsMenuOnTop(Game.UI.StartMenu.Instance!), within: 30);
        await player.Sees(name);
        await player.Wait(1.2f);
        await player.Click("Continue");
        await player.Click("Play");
        await player.Sees("This is your own island", within: 20);
        await TravelSteps.ArrivedIn(player, "PlayerIsland");
        foreach (var (stop, button) in new[] { ("PortVerod", "Port Verod"), ("Rurezo", "Rurezo") })
        {
            await player.Click("Map");
            await player.Click(button);
            await player.Until(() => SceneDirector.GetLoaded(stop) != null, within: 20);
            await TravelSteps.ArrivedIn(player, stop);
        }
        await player.Until(() => PhotonFusionManager.Instance!.NetworkPlayer != null, within: 20);
        // The chart may still be up from the way here; the player puts it away.
        if (await player.Read(() => Game.World.WorldMapMenu.Instance.Exists() && Game.World.WorldMapMenu.Instance!.Node.Active))
            await player.Press(Key.Escape);
        await player.Wait(0.5f);
        return player;
    }

    /// <summary>Holds the view still at a place, looking at a point, for a picture of what stands there.</summary>
    public static Task LookAt(Playtester player, Vector3 from, Vector3 at) => player.Arrange(() =>
    {
        var camera = Camera.Main!;
        camera.Node.Require<CameraBrain>().Enabled = false;
        (camera.Node.Position, camera.Node.Rotation) = (from, Quaternion.LookRotation(at - from));
    });

    /// <summary>
    /// Looks at a point from the first side, going round from a preferred one, whose line of sight no trunk, wall or
    /// rock crosses, as a photographer steps round a tree.
    /// </summary>
    public static Task LookClearlyAt(Playtester player, Vector3 at, Vector3 preferred, float distance, float height,
        float frame = 0) =>
        player.Arrange(() =>
        {
            var eye = at + Vector3.UnitY * 0.5f;
            var candidates = Enumerable.Range(0, 18).Select(step => (Vector3?)(at + Quaternion.Euler(0, 20 * step, 0) *
                preferred.Level.Normalized * distance + Vector3.UnitY * height)).ToList();
            // Of the views that see the subject, the one whose frame has the fewest trunks or walls by the camera
            // (the first such in turn from the preferred side); else the preferred one.
            var from = candidates.Where(candidate => Open(eye, candidate!.Value))
                .OrderBy(candidate => frame > 0 ? FrameBlocks(candidate!.Value, at, frame) : 0)
                .FirstOrDefault() ?? candidates[0]!.Value;
            var camera = Camera.Main!;
            camera.Node.Require<CameraBrain>().Enabled = false;
            (camera.Node.Position, camera.Node.Rotation) = (from, Quaternion.LookRotation(at - from));
        });

    static bool Open(Vector3 from, Vector3 to)
    {
        var way = to - from;
        return !Engine.Physics.Colliders.SphereCast(new Ray(from, way.Normalized), 0.35f, way.Length(), out _,
            triggers: Engine.Physics.Triggers.Ignore);
    }

    /// <summary>How many rays from the camera towards the edges of a frame this wide about the subject meet something.</summary>
    static int FrameBlocks(Vector3 camera, Vector3 at, float width)
    {
        var ahead = (at - camera).Normalized;
        var side = Vector3.Cross(Vector3.UnitY, ahead).Normalized;
        return (from x in Enumerable.Range(-3, 7)
                from y in Enumerable.Range(0, 3)
                select at + side * (x * width / 6) + Vector3.UnitY * ((y - 0.5f) * width * 0.25f))
            .Count(edge => !Open(camera, camera + (edge - camera) * 0.8f));
    }

    /// <summary>Gives the view back to the player's follow camera.</summary>
    public static Task LookBack(Playtester player) =>
        player.Arrange(() => Camera.Main!.Node.Require<CameraBrain>().Enabled = true);
}
