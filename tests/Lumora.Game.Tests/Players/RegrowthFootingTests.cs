using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class RegrowthFootingTests : MovementTest
{
    /// <summary>
    /// A rock that grows back where the player stands eases them out of its footing, on the ground beside it rather
    /// than on top, and turns solid once they are out: straight out in the open, and round the other way where
    /// straight out is the sea or a crate stands too close to pass between.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(9.1f, false)]
    [InlineData(0f, true)]
    public void A_rock_growing_back_underfoot_eases_the_player_aside_not_on_top(float x, bool crateBeside)
    {
        var player = SpawnPlayer(OnLand with { X = x + 0.1f });
        Spawn(new Node("Characters").With(new CharacterManager())).Require<CharacterManager>()
            .SpawnLocalPlayerUtilities(player.Node);
        // Straight out, with less room between it and the rock than the player is wide.
        var crate = new BoxCollider(new Vector3(1, 0.8f, 4)) { Center = new Vector3(0, 0.4f, 0) };
        if (crateBeside)
            Spawn(new Node("Crate").At(OnLand with { X = x + 1.4f }).With(crate));
        Run(0.3f);

        var rock = new BoxCollider(new Vector3(1.2f, 0.9f, 1.1f)) { Center = new Vector3(0, 0.45f, 0) };
        var grown = Spawn(new Node("Rock").At(OnLand with { X = x }).With(rock));
        RegrowthFooting.MakeRoom(grown);
        Run(1.2f);

        var at = player.Node.Position;
        Assert.Equal(1, at.Y, 0.02f);
        Assert.False(rock.Bounds.Overlaps(player.KCC.Collider.Bounds));
        Assert.True(at.X + player.KCC.Collider.Radius <= 10);
        Assert.True(rock.Enabled);
    }
}
