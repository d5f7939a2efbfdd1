using Lumora.Game.Players;
using Lumora.Playthroughs.Together;

namespace Lumora.Playthroughs.World;

/// <summary>
/// Behind a market stall, the wardrobe, the arena's gate or the shipyard's shed in the port, seen from the other side,
/// the player stays in view.
/// </summary>
[Chapter("world")]
public class StallAwningTests
{
    [Theory]
    [InlineData("Market Stall", 4.8f, 13.2f, 1.05f, 3)]
    [InlineData("Wardrobe Stand", 5.4f, 9.6f, 1.1f, 3)]
    // The gate is as wide as the view: only well down the road does it stand aside.
    [InlineData("Arena Gate", -31.5f, 5.5f, 1.05f, 9)]
    // The shipyard's open shed: its roof cut off the head of a player beside it.
    [InlineData("Shipyard Shed", 35, 1.2f, 3.4f, 9)]
    public async Task What_stands_over_a_player_behind_it_fades_from_the_camera(string what, float x, float z, float behind,
        float clear)
    {
        await using var player = await PortSteps.InThePort();
        var near = new Vector3(x, 0, z);

        // Round it to its back, then in close behind it, and the view turned to look from its front.
        await player.WalkTo(await player.Read(() => Behind(what, near, 3)), within: 0.6f);
        await player.WalkTo(await player.Read(() => Behind(what, near, behind)), within: 0.35f);
        await IslandSteps.TurnCameraTo(player, await player.Read(() => Piece(what, near).Node.Forward.Yaw + 180));
        await player.Until(() => Piece(what, near).IsFaded, within: 2);
        await player.Picture($"behind-the-{what.ToLowerInvariant().Replace(' ', '-')}");

        // Out in front of it again, it comes back.
        await player.WalkTo(await player.Read(() => Behind(what, near, clear)), within: 0.6f);
        await player.Until(() => !Piece(what, near).IsFaded, within: 3);
    }

    static FadingObject Piece(string what, Vector3 near) => SceneDirector.FindAll<FadingObject>()
        .Where(fading => fading.Node.Name.Contains(what))
        .MinBy(fading => Vector3.Distance(fading.Node.Position.Level, near))!;

    static Vector3 Behind(string what, Vector3 near, float metres) =>
        Piece(what, near).Node.Position - Piece(what, near).Node.Forward * metres;
}
