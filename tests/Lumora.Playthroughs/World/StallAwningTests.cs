using Lumora.Game.Players;
using Lumora.Playthroughs.Together;

namespace Lumora.Playthroughs.World;

/// <summary>Behind a market stall in the port, seen from the square, the player stays in view.</summary>
[Chapter("world")]
public class StallAwningTests
{
    [Fact]
    public async Task The_awning_over_a_player_behind_the_counter_fades_from_the_camera()
    {
        await using var player = await PortSteps.InThePort();

        // Round the stall to its back, then in behind the counter, and the view turned to look from its front.
        await player.WalkTo(await player.Read(() => Behind(3)), within: 0.6f);
        await player.WalkTo(await player.Read(() => Behind(1.05f)), within: 0.35f);
        await IslandSteps.TurnCameraTo(player, await player.Read(() => Stall.Node.Forward.Yaw + 180));
        await player.Until(() => Stall.IsFaded, within: 2);
        await player.Picture("behind-a-market-stall");

        // Out in front of it again, the awning comes back.
        await player.WalkTo(await player.Read(() => Behind(3)), within: 0.6f);
        await player.Until(() => !Stall.IsFaded, within: 3);
    }

    static readonly Vector3 BareStall = new(4.8f, 0, 13.2f);

    static FadingObject Stall => SceneDirector.FindAll<FadingObject>()
        .Where(fading => fading.Node.Name.Contains("Market Stall"))
        .MinBy(fading => Vector3.Distance(fading.Node.Position.Level, BareStall))!;

    static Vector3 Behind(float metres) => Stall.Node.Position - Stall.Node.Forward * metres;
}
