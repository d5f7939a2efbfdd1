using Lumora.Content.Characters;
using Lumora.Content.Players;
using Lumora.Engine.Net.Rooms;
using Lumora.Game.Players;

namespace Lumora.Content.Tests.Players;

public class PlayerTemplateTests : LoopTest
{
    [Fact]
    public void The_template_carries_what_the_room_and_the_avatar_look_for()
    {
        var player = PlayerTemplate.Template.Build();

        foreach (var part in (Type[])[typeof(NetworkObject), typeof(PlayerPrefabParent), typeof(NetworkPlayer), typeof(PlayerAvatar)])
            Assert.Contains(player.Components, component => component.GetType() == part);
        Assert.Contains(player.Children, child => child.Name == PlayerAvatar.CharacterChild);
        var hand = Assert.Single(player.GetAllInChildren<EquipItemController>(includeInactive: true));
        Assert.Equal(Rig.Grip(Side.Right), hand.equipSlot.Name);
        // The use clips' calls move the held item between its hold and use poses.
        var clipEvents = Assert.Single(player.GetAllInChildren<CharacterAnimEventController>(includeInactive: true));
        Assert.Same(hand, clipEvents.equipItemController);
        Assert.Same(clipEvents, hand.animEventController);
        Assert.Same(clipEvents, player.Require<PlayerSimpleKCC>().animEventController);
        Assert.Single(player.GetAllInChildren<PlayerTagUI>(includeInactive: true));
        Assert.Single(player.GetAllInChildren<ChatBubble>(includeInactive: true));

        var avatar = player.Require<PlayerAvatar>();
        Assert.True(avatar.FishingRodRayOrigin!.IsWithin(player) && avatar.FishingRodLineOrigin!.IsWithin(hand.equipSlot));
    }

    [Fact]
    public void The_shadow_lies_on_the_ground_under_a_jump_and_pales_with_height()
    {
        var player = Spawn(PlayerTemplate.Template.Build());
        Step();
        var disc = player.FindDescendant("Disc")!;
        var near = disc.LocalScale.X;

        player.Position = new Vector3(0, 2, 0);
        Step();
        Assert.Equal(0.03f, disc.Position.Y, 0.001f);
        Assert.InRange(disc.LocalScale.X, 0.5f, near - 0.2f);
    }
}
