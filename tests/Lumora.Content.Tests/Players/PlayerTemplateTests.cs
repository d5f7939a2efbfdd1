/*
 * Checks the player template, first as a built node tree and then spawned in the test loop. The
 * first test follows the references between components that have to point at one another. The
 * others set a pose, a height or a sea depth, call Step so that the components take it up, and
 * then read where the rod's tip or the shadow has gone. Each test builds its own player.
 */
using Lumora.Content.Characters;
using Lumora.Content.Players;
using Lumora.Engine.Animation;
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Content.Tests.Players;

public class PlayerTemplateTests : LoopTest
{
    [Fact]
    public void The_template_carries_what_the_room_and_the_avatar_look_for()
    {
        var player = PlayerTemplate.Template.Build();

        // Types are compared exactly, so a component of a derived class would not do.
        foreach (var part in (Type[])[typeof(NetworkObject), typeof(PlayerPrefabParent), typeof(NetworkPlayer), typeof(PlayerAvatar)])
            Assert.Contains(player.Components, component => component.GetType() == part);
        Assert.Contains(player.Children, child => child.Name == PlayerAvatar.CharacterChild);
        var hand = Assert.Single(player.GetAllInChildren<EquipItemController>(includeInactive: true));
        Assert.Equal(Rig.Grip(Side.Right), hand.equipSlot.Name);
        // The use clips' calls move the held item between its hold and use poses.
        var clipEvents = Assert.Single(player.GetAllInChildren<CharacterAnimEventController>(includeInactive: true));
        // The held item and the clip events must refer to each other, and the movement component
        // to the same clip events: a second instance anywhere would break the chain.
        Assert.Same(hand, clipEvents.equipItemController);
        Assert.Same(clipEvents, hand.animEventController);
        Assert.Same(clipEvents, player.Require<PlayerSimpleKCC>().animEventController);
        // The holding pose plays on the held item's own layer, through the animation handler.
        Assert.Same(player.Require<PlayerNetworkAnimatorHandler>(), hand.playerNetworkAnimatorHandler);
        Assert.Single(player.GetAllInChildren<PlayerTagUI>(includeInactive: true));
        Assert.Single(player.GetAllInChildren<ChatBubble>(includeInactive: true));

        var avatar = player.Require<PlayerAvatar>();
        // The line's origin has to sit under the equip slot to move with the hand.
        Assert.True(avatar.FishingRodRayOrigin!.IsWithin(player) && avatar.FishingRodLineOrigin!.IsWithin(hand.equipSlot));
    }

    [Fact]
    public void While_the_line_is_out_the_rod_points_ahead_and_the_line_leaves_from_its_tip()
    {
        var player = Spawn(PlayerTemplate.Template.Build());
        var avatar = player.Require<PlayerAvatar>();
        var model = avatar.characterModel!;
        var grip = model.FindDescendant(Rig.Grip(Side.Right))!;
        Step();

        // The wait for a bite, where the cast comes to rest, then the rod swung back over the shoulder to cast.
        foreach (var (at, ahead) in (ReadOnlySpan<(float, bool)>)[(1, true), (0.35f, false)])
        {
            Loop.Invoke(() => model.Require<Animator>().Play("Fishing_Start", 0, at));
            Step();
            // Both points are taken into the model's own space, where ahead is +Z whichever way
            // the player faces.
            var hand = model.InverseTransformPoint(grip.Position);
            var tip = model.InverseTransformPoint(avatar.FishingRodLineOrigin!.Position);
            Assert.True(ahead ? tip.Z > hand.Z + 1 && tip.Y > hand.Y + 0.4f : tip.Z < hand.Z - 1,
                $"The line leaves from {tip - hand} of the hand at {at:p0} of the cast.");
        }
    }

    [Fact]
    public void Every_avatar_has_one_shadow_which_lies_on_the_ground_below_and_goes_with_none_in_reach()
    {
        // The box is 1 thick and centred at -0.5, which puts its top, where the shadow should lie,
        // at 0.
        Spawn(new Node("Ground") { Layer = GameLayers.Ground }.At(0, -0.5f, 0).With(new BoxCollider(new(10, 1, 10))));
        var player = Spawn(PlayerTemplate.Template.Build());
        var shadow = Assert.Single(player.GetAllInChildren<BlobShadowController>(includeInactive: true));
        var sprite = shadow.spriteObject!;

        // Ground 2 below still takes the shadow, and ground 6 below is out of reach. The shadow's
        // position is checked only while it shows.
        foreach (var (height, shown) in (ReadOnlySpan<(float, bool)>)[(0, true), (2, true), (6, false)])
        {
            player.Position = new Vector3(1, height, 2);
            Step();
            Assert.Equal(shown, sprite.Active);
            if (shown)
                Assert.Equal(new Vector3(1, 0, 2), shadow.Node.Position);
        }
    }

    /// <summary>
    /// The player stays at -0.65 while the ground changes, so the differences in shade come from
    /// the depth of the ground: full at 0.3, half at 0.85 and none at 1.5.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, 1f)]
    [InlineData(-0.85f, 0.5f)]
    [InlineData(-1.5f, 0f)]
    public void Under_the_sea_the_shadow_fades_with_the_depth_of_the_ground_and_is_gone_over_deep_water(
        float ground, float shade)
    {
        Spawn(new Node("Sea").With(new Sea(new(Color.White, Color.White, Color.White, Color.White), (_, _) => ground,
            new Bounds(new(-10, -5, -10), new(10, 0, 10)))));
        // Half the box's thickness is taken off so that its top lies at the same height as the
        // sea's depth function returns: for -0.85 the centre is at -1.35.
        Spawn(new Node("Seabed") { Layer = GameLayers.Ground }.At(0, ground - 0.5f, 0).With(new BoxCollider(new(10, 1, 10))));
        var player = Spawn(PlayerTemplate.Template.Build());
        var shadow = Assert.Single(player.GetAllInChildren<BlobShadowController>(includeInactive: true));
        player.Position = new Vector3(1, -0.65f, 2);
        Step();
        // At a shade of 0 the sprite is expected to be switched off rather than drawn fully
        // transparent, so its tint is read only above that.
        Assert.Equal(shade > 0, shadow.spriteObject!.Active);
        if (shade > 0)
            Assert.Equal(shade, shadow.spriteObject.Require<MeshRenderer>().Tint.A, 0.02f);
    }
}
