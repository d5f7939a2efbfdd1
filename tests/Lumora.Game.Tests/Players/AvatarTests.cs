/*
 * Follows player avatars in a shared room from spawning through Initialize to leaving, together
 * with the tag, the bubble, the online list and the places they stand in. Avatars come in two
 * kinds: SpawnAvatar gives one that this client steers, while a spawn with a default input
 * authority gives one that it does not, whatever user id it carries. Several tests set the two
 * side by side to show that ownership goes by who steers and not by the id. Changes are made
 * inside Loop.Invoke, and Step, Settle or Run then let them take effect before anything is
 * asserted.
 */
using Lumora.Engine.Physics;
using Lumora.Game.Players;
using Lumora.Game.World;

namespace Lumora.Game.Tests.Players;

public class AvatarTests : AvatarTest
{
    [Fact]
    public void The_own_avatar_heals_its_player_shows_the_name_as_typed_and_is_online_until_it_despawns()
    {
        // Replaces the record scripted by the base class, and must come before the spawn that
        // reads it. The name holds markup so that a tag which interpreted it would show plain
        // "Ana" and fail.
        AnswerRecord(LocalId, "<color=red>Ana</color>", level: 7);
        // Listening starts before the spawn because both events are raised while the avatar is
        // being set up. Their order is checked too: the state change comes before the start.
        var heard = Hear(Events.LocalPlayerStarted, Events.PlayerStateChanged);
        var avatar = SpawnAvatar();

        Assert.True(avatar.IsLocalPlayer);
        Assert.Equal("<color=red>Ana</color>", avatar.UserName);
        var tag = avatar.Node.GetInChildren<PlayerTagUI>()!;
        Assert.Equal("<color=red>Ana</color>", tag.playerTag!.Text.PlainText);
        Assert.Equal("7", tag.playerLevel!.Text.PlainText);
        Assert.True(tag.parentObject!.Active);
        Assert.Contains(Server.Requests, request => request.Path == "user/modifyHealth");
        Assert.Equal([Events.PlayerStateChanged, Events.LocalPlayerStarted], heard.Select(e => e.Id));
        Assert.Equal([avatar], Manager.playersOnline);

        // An avatar can leave in two ways, despawned by the runner or with its node destroyed, and
        // both must take it off the online list. The step in between lets the removal happen.
        Loop.Invoke(() => Runner.Despawn(avatar.Object));
        Step();
        Assert.Empty(Manager.playersOnline);

        var left = SpawnAvatar();
        Assert.Equal([left], Manager.playersOnline);
        Loop.Invoke(() => left.Node.Destroy());
        Step();
        Assert.Empty(Manager.playersOnline);
    }

    [Fact]
    public void An_avatar_with_the_local_id_that_another_client_steers_is_not_the_local_players()
    {
        var copy = Runner.Spawn(Avatar, Vector3.Zero, Quaternion.Identity, inputAuthority: default)
            .Node.Require<PlayerAvatar>();
        var heard = Hear(Events.LocalPlayerStarted, Events.PlayerStateChanged);
        Await(() => copy.Initialize(LocalId));

        Assert.False(copy.IsLocalPlayer);
        // The copy was initialised with the local id and a valid record, so the missing authority
        // is what keeps the events and the healing call away.
        Assert.Empty(heard);
        Assert.DoesNotContain(Server.Requests, request => request.Path == "user/modifyHealth");
    }

    [Fact]
    public void Only_the_avatar_this_client_steers_takes_its_controls_away_whatever_id_another_writes()
    {
        var (local, copy) = OwnAndACopyWithItsId();
        var heard = Hear(Events.AnimatedStart);

        // The controller is called directly, without an animation, so its playerAvatar is the one
        // thing that differs between the two calls.
        new CharacterAnimEventController { playerAvatar = copy }.TakeControlsAwayStart();
        Assert.Empty(heard);
        new CharacterAnimEventController { playerAvatar = local }.TakeControlsAwayStart();
        Assert.Single(heard);
    }

    [Fact]
    public void Only_the_avatar_this_client_steers_readies_a_mark_whatever_id_another_writes()
    {
        var (local, copy) = OwnAndACopyWithItsId();
        var (ready, far) = (new Node("Ready").Inactive(), new Node("Far"));
        var mark = new InteractableIndicatorEnabler { InteractableView = ready, NotificationView = far, AlwaysShowNotification = true };
        Spawn(new Node("Mark").With(mark, ready, far));
        var (own, other) = (BodyOf(local), BodyOf(copy));

        // The order covers each way a stranger could disturb the mark: entering first must not
        // ready it, and leaving while the own avatar is still inside must not put it out.
        Loop.Invoke(() => mark.OnTriggerEnter(other));
        Assert.False(ready.Active);
        Loop.Invoke(() => mark.OnTriggerEnter(own));
        Assert.True(ready.Active);
        Loop.Invoke(() => mark.OnTriggerExit(other));
        Assert.True(ready.Active);
        Loop.Invoke(() => mark.OnTriggerExit(own));
        Assert.False(ready.Active);
        // AlwaysShowNotification keeps the far view up throughout, even after the near one has
        // been hidden.
        Assert.True(far.Active);
    }

    /// <summary>The local player's avatar, and another client's copy that has written the same id into itself.</summary>
    (PlayerAvatar Own, PlayerAvatar Copy) OwnAndACopyWithItsId()
    {
        var own = SpawnAvatar();
        var copy = Runner.Spawn(Avatar, Vector3.Zero, Quaternion.Identity, inputAuthority: default)
            .Node.Require<PlayerAvatar>();
        Await(() => copy.Initialize(LocalId));
        return (own, copy);
    }

    /// <summary>
    /// Hangs a small collider on the player layer below the avatar's node, so that the mark can be
    /// handed a collider that belongs to a known avatar without moving anyone.
    /// </summary>
    Collider BodyOf(PlayerAvatar avatar)
    {
        var body = new SphereCollider(0.3f);
        Loop.Invoke(() => avatar.Node.Add(new Node("Body") { Layer = GameLayers.Player }.With(body)));
        return body;
    }

    [Fact]
    public void A_record_that_will_not_load_leaves_a_remote_avatar_unlisted_and_sends_the_local_player_back()
    {
        // Replies are scripted by path, so this failure answers for p9 as well as for the local
        // player.
        AnswerRecord(LocalId, "", fails: true);
        var other = Runner.Spawn(Avatar, Vector3.Zero, Quaternion.Identity, inputAuthority: default)
            .Node.Require<PlayerAvatar>();
        Assert.Throws<Lumora.Game.Backend.BackendException>(() => Await(() => other.Initialize("p9")));
        // The failure reaches the caller but opens no dialog, because another player's missing
        // record is no reason to interrupt this one. The local player's failure below throws as
        // well and does open it.
        Assert.Null(DialogText);

        var own = Runner.Spawn(Avatar, Vector3.Zero, Quaternion.Identity, Runner.LocalPlayer).Node.Require<PlayerAvatar>();
        Assert.Throws<Lumora.Game.Backend.BackendException>(() => Await(() => own.Initialize(LocalId)));
        Settle(0.2f);

        Assert.Empty(Manager.playersOnline);
        Assert.Equal($"{DisconnectCheck.Header} | {DisconnectCheck.Message} | {DisconnectCheck.Button}", DialogText);
    }

    /// <summary>A tag grows no larger than at the camera's usual distance from its player, 8 m.</summary>
    [Theory]
    [InlineData(1.5f, 0.19f, 0.3f)]
    [InlineData(5, 0.63f, 1)]
    [InlineData(12, 1, 1)]
    public void Tag_and_bubble_shrink_as_the_camera_comes_close_and_keep_their_size_from_afar(
        float away, float tag, float bubble)
    {
        var avatar = SpawnAvatar();
        // The camera stands level with the tag, so the distance between them is just the value of
        // away.
        Spawn(new Node("Camera").With(new Camera()).At(0, PlayerTagUI.Height, -away));
        Step();

        // The tag's scale is the distance over 8 m, capped at 1: 1.5 gives 0.19, 5 gives 0.63 and
        // 12 gives 1. The bubble has its full size at 5 m already.
        Assert.Equal(tag, avatar.Node.GetInChildren<PlayerTagUI>()!.Node.LocalScale.X, 0.02f);
        Assert.Equal(bubble, avatar.Node.GetInChildren<ChatBubble>()!.Node.LocalScale.X, 0.1f);
    }

    [Fact]
    public void A_name_tag_stays_at_standing_height_for_a_breath_and_sinks_over_the_head_in_a_seat()
    {
        var avatar = SpawnAvatar();
        Spawn(new Node("Camera").With(new Camera()).At(0, PlayerTagUI.Height, -6));
        // The head sits 0.05 below the standing height set on the tag, a dip as small as a breath,
        // and the tag must not follow it.
        var head = avatar.Node.Add(new Node("Head").At(0, 1.45f, 0));
        var tag = avatar.Node.GetInChildren<PlayerTagUI>()!;
        (tag.head, tag.headStanding) = (head, 1.5f);
        Step();
        AssertNear(new Vector3(0, PlayerTagUI.Height, 0), tag.Node.LocalPosition);

        Loop.Invoke(() => head.LocalPosition = new Vector3(0.3f, 0.9f, 0.2f));
        Step();
        // The head is now 0.6 below its standing height and the tag sinks by 0.48, so 0.12 of the
        // drop is not passed on. Sideways the tag follows the head in full.
        AssertNear(new Vector3(0.3f, PlayerTagUI.Height - 0.48f, 0.2f), tag.Node.LocalPosition, within: 0.01f);
    }

    [Fact]
    public void An_avatar_that_starts_before_its_id_arrives_waits_for_it()
    {
        // Initialize is deliberately not called here. The avatar starts by itself, and setting
        // UserId later must be enough to finish its set-up.
        var avatar = Runner.Spawn(Avatar, Vector3.Zero, Quaternion.Identity, Runner.LocalPlayer).Node.Require<PlayerAvatar>();
        Settle(0.2f);
        Assert.False(avatar.IsInitialized);

        Loop.Invoke(() => avatar.UserId = "p9");
        Settle(0.2f);
        Assert.True(avatar.IsInitialized);
        Assert.Equal([avatar], Manager.playersOnline);
    }

    [Fact]
    public void Standing_in_a_special_place_twice_lists_it_once_for_fishing_and_leaving_it_clears_it()
    {
        var avatar = SpawnAvatar();
        var lagoon = new Node("Lagoon").At(10, 0, 0).With(
            new Engine.Physics.BoxCollider(new Vector3(4, 4, 4)) { IsTrigger = true },
            new World.SpecialLocation { specialLocationModifier = World.SpecialLocation.Modifier.RurezoLagoon });
        Spawn(lagoon);
        // A second, smaller trigger at the same spot with the same modifier: the avatar stands in
        // both at once, yet the modifier may be listed just once.
        Spawn(new Node("Lagoon too").At(10, 0, 0).With(
            new Engine.Physics.BoxCollider(new Vector3(2, 2, 2)) { IsTrigger = true },
            new World.SpecialLocation { specialLocationModifier = World.SpecialLocation.Modifier.RurezoLagoon }));
        var body = avatar.Node.Require<Engine.Physics.CharacterController>();

        Loop.Invoke(() => body.SetPosition(new Vector3(10, 0, 0)));
        Run(0.1f);
        Assert.Equal([World.SpecialLocation.Modifier.RurezoLagoon], avatar.activeLocationModifiers);
        // The manager holds the avatar's own list and not a copy, so changes made by the avatar
        // show there at once.
        Assert.Same(avatar.activeLocationModifiers, Manager.PlayerActiveLocationModifiers);

        // Moves far beyond both boxes in one jump, so both are left together and the list must end
        // up empty.
        Loop.Invoke(() => body.SetPosition(new Vector3(30, 0, 0)));
        Run(0.1f);
        Assert.Empty(Manager.PlayerActiveLocationModifiers!);
    }
}
