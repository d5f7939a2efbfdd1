using Lumora.Content;
using Lumora.Engine.Cameras;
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
        await player.Until(() => PlayerManager.Instance!.playersOnline.Count == 1, within: 10);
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
}
