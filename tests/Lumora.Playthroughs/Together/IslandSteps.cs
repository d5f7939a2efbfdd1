using Lumora.Content;
using Lumora.Content.Players;
using Lumora.Engine.Cameras;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Playthroughs.StartMenu;

namespace Lumora.Playthroughs.Together;

/// <summary>Steps onto the player's island with the heads-up display up and the follow camera behind the islander.</summary>
public static class IslandSteps
{
    public static async Task<Playtester> OnTheIsland(bool touch = false)
    {
        var player = await Play.From(() => GameContent.Start(), touch: touch, account: server =>
        {
            server.PrepareAccount("marisol", name: "Marisol",
                achievements: ["QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e", "IntroCutSceneCompleted"]);
            return "marisol";
        });
        await StartMenuSteps.AtStartMenu(player);
        await player.Click("Continue");
        await player.Click("Play");
        await player.Until(() => GameUIMenu.Instance.Exists() && SceneDirector.GetLoaded("PlayerIsland") != null,
            within: 20);
        await player.Until(() => CharacterManager.Instance!.GetPlayerCharacterTransform() != null || IsStandIn,
            within: 20);
        await player.Arrange(SpawnLocalPlayer);
        // The camera eases out to its first distance.
        await player.Wait(3);
        return player;
    }

    public static OrbitCamera FollowCamera => SceneDirector.FindAll<OrbitCamera>().Single(camera => camera.Priority == 20);

    public static float CameraDistance =>
        Vector3.Distance(Camera.Main!.Node.Position, Steering.Character.Position + Vector3.Up);

    /// <summary>Drags on the field behind the display a little at a time, as a player does who watches the view.</summary>
    public static async Task TurnCameraTo(Playtester player, float yaw)
    {
        var middle = new Vector2(640, 420);
        Task<float> Remaining() => player.Read(() => Scalar.DeltaAngle(FollowCamera.Horizontal, yaw));
        for (var drags = 0; drags < 4 && MathF.Abs(await Remaining()) > 0.5f; drags++)
            await player.Drag(middle, middle + new Vector2(await Remaining() * 4.4f, 0), seconds: 0.3f);
        await player.Wait(1);
    }

    /// <summary>The island has an islander of its own but no avatar that a room spawned.</summary>
    static bool IsStandIn => SceneDirector.FindByTag("Player") is { } islander && islander.Get<PlayerAvatar>() == null;

    // Until the room spawns an avatar of its own here, the island's islander stands in for it, and what the spawn
    // does for the local player is done here to it. The movement controller brings the follow camera once its
    // template names one; until then it is put on as the controller would.
    static void SpawnLocalPlayer()
    {
        var characters = CharacterManager.Instance!;
        if (characters.GetPlayerCharacterTransform() is not { } player)
        {
            player = Steering.Character;
            player.Layer = GameLayers.Player;
            player.Add(new PlayerAvatar { UserId = PlayerManager.Instance!.Player!.Id! });
            characters.SpawnLocalPlayerUtilities(player);
            EventManager.TriggerEvent(Events.PhotonFusionPlayerSpawned);
        }
        if (player.GetInChildren<OrbitCamera>() != null)
            return;

        var rig = PlayerCameraRig.Template.Instantiate(player.Position, Quaternion.Identity, player);
        var orbit = rig.GetInChildren<OrbitCamera>()!;
        orbit.Follow = orbit.LookAt = player.FindDescendant("Focus") ?? player.Add(new Node("Focus").At(0, 1, 0));
        orbit.ForcePosition(player.TransformPoint(new Vector3(0, 4, -5)));
    }
}
