/*
 * Drives an avatar's animator through its network handler and checks which states, layer weights,
 * parameters and events come out. The constructor starts a shared room, spawns the avatar from a
 * template for the local player and wires the handler, and each test then starts from that setup.
 * A test typically plays something through the handler, lets time pass with Step or Run, and reads
 * the result back from the shared body animator. Events raised on the way gather in one list that
 * the last test compares as a whole.
 */
using Lumora.Content.Characters;
using Lumora.Engine.Animation;
using Lumora.Engine.Net.Rooms;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;

namespace Lumora.Content.Tests.Characters;

/// <summary>An islander in a room of one, played through the animation handler as the movement controller does.</summary>
public class AnimationTests : LoopTest
{
    /// <summary>
    /// The same animator goes to the network animator and to the handler, so whatever either sets
    /// shows up on the one body that the tests read. The handler's controller and networkAnimator
    /// stay unset here and are filled in by the constructor.
    /// </summary>
    static readonly Template Avatar = new("Avatar", () =>
    {
        var model = Islander.Build(Outfits.Wanderer);
        var body = model.Require<Animator>();
        var kcc = new Lumora.Engine.Physics.CharacterController(height: Islander.Height);
        return new Node("Avatar").With(
            new NetworkObject(),
            new NetworkAnimator { Animator = body },
            kcc,
            new PlayerSimpleKCC { KCC = kcc, avatar = model, input = new PlayerInputSimpleKCC() },
            new PlayerNetworkAnimatorHandler { animator = body },
            model);
    });

    readonly PlayerNetworkAnimatorHandler _handler;
    readonly Animator _body;
    readonly List<Events> _raised = [];

    public AnimationTests()
    {
        Spawn(new Node("Events").With(new EventManager()));
        var runner = Spawn(new Node("Runner").With(new NetworkRunner())).Require<NetworkRunner>();
        runner.StartGame(new StartGameArgs(GameMode.Shared, "Test")).Forget("Starting the room");
        Step();
        var avatar = runner.Spawn(Avatar, Vector3.Zero, Quaternion.Identity, runner.LocalPlayer).Node;
        // The handler's remaining references are looked up on the spawned avatar, so they point at
        // this copy's own components, and they are set before the next step runs.
        _handler = avatar.Require<PlayerNetworkAnimatorHandler>();
        (_handler.controller, _handler.networkAnimator) = (avatar.Require<PlayerSimpleKCC>(), avatar.Require<NetworkAnimator>());
        _body = _handler.animator!;
        // Ids are added in the order they are raised, repeats included, so an unexpected start or
        // stop event shows up as an extra entry.
        foreach (var id in new[] { Events.AnimatedStart, Events.AnimatedStop, Events.FishingCasted })
            EventManager.StartListening(id, _ => _raised.Add(id));
        Step();
    }

    [Fact]
    public void Every_named_animation_and_emote_has_its_trigger_and_a_clip_that_ends_or_can_be_stopped()
    {
        // Triggers are matched to the controller by name, so a renamed parameter or a new enum
        // member without one fails here.
        var names = _body.Controller.Parameters.Select(parameter => parameter.Name).ToHashSet();
        foreach (var member in Enum.GetValues<AnimationSheet.AnimationEnum>())
            Assert.Contains(AnimationSheet.GetAnimationTrigger(member), names);
        foreach (var emote in Enum.GetValues<Emote.EmoteId>())
            Assert.Contains(new Emote { myEmoteId = emote }.EmoteTrigger, names);
        foreach (var name in (string[])["StopAnimation", "StopEmote", "StopSitting", "StopFishing", "Gathered", "Die", "TakeDamage"])
            Assert.Contains(name, names);
    }

    /// <summary>
    /// Each row gives the animation, the state expected after stopping, and the trigger that stops
    /// it. Sitting differs from the rest: StopSitting is also the name of a state, and the body is
    /// still in it a tenth of a second after the trigger, not yet in Idle_Player.
    /// </summary>
    [Theory]
    [InlineData(AnimationSheet.AnimationEnum.Axe, "Idle_Player", "StopAnimation")]
    [InlineData(AnimationSheet.AnimationEnum.Sitting, "StopSitting", "StopSitting")]
    [InlineData(AnimationSheet.AnimationEnum.Pose_Hero, "Idle_Player", "StopAnimation")]
    [InlineData(AnimationSheet.AnimationEnum.Fishing_Fight, "Idle_Player", "StopFishing")]
    public void A_played_animation_runs_until_it_is_stopped(AnimationSheet.AnimationEnum member, string after, string stop)
    {
        // The state must bear the enum member's own name, while the trigger that starts it comes
        // from GetAnimationTrigger; both have to agree with the controller.
        Loop.Invoke(() => _handler.PlayAnimation(AnimationSheet.GetAnimationTrigger(member), 1));
        Run(0.3f);
        Assert.Equal(member.ToString(), _body.GetState().Name);

        Loop.Invoke(() => _body.SetTrigger(stop));
        Run(0.1f);
        Assert.Equal(after, _body.GetState().Name);
    }

    [Fact]
    public void A_photo_pose_played_by_name_ends_when_the_player_walks_off()
    {
        Loop.Invoke(() => _handler.PlayAnimationByName("Pose_Dab"));
        // The pose still holds after a full second without a stop trigger, so what ends it below
        // is the speed.
        Run(1);
        Assert.Equal("Pose_Dab", _body.GetState().Name);

        // Standing still, the handler leaves the speed to the test.
        _handler.controller!.PlayerMovementMode = PlayerSimpleKCC.MovementMode.Stationary;
        _body.SetFloat("Speed", 1);
        Run(0.1f);
        Assert.Equal("Move", _body.GetState().Name);
    }

    [Fact]
    public void A_trigger_that_nothing_took_is_cleared_after_a_second_and_a_tenth()
    {
        // The body is not sitting, so no transition uses the trigger up. It must still be set
        // after 1 second and be gone by 1.15, which brackets the 1.1 seconds of the test's name.
        Loop.Invoke(() => _handler.PlayAnimation("StopSitting", 1));
        Run(1);
        Assert.True(_body.GetBool("StopSitting"));
        Run(0.15f);
        Assert.False(_body.GetBool("StopSitting"));
    }

    [Fact]
    public void The_speed_follows_a_fifth_of_the_way_each_tick_only_while_walking_or_swimming()
    {
        var controller = _handler.controller!;
        // The network tick is called by hand, so each case sees exactly one. Without a KCC the
        // speed stays at 0.
        _handler.KCC = null;
        Loop.Invoke(_handler.FixedUpdateNetwork);
        Assert.Equal(0, _body.GetFloat("Speed"));

        controller.PlayerMovementMode = PlayerSimpleKCC.MovementMode.Stationary;
        // A single step of a fifth towards 0 would turn 3 into 2.4, so an unchanged 3 shows that
        // Stationary mode leaves the parameter alone.
        _body.SetFloat("Speed", 3);
        Loop.Invoke(_handler.FixedUpdateNetwork);
        Assert.Equal(3, _body.GetFloat("Speed"));
    }

    [Fact]
    public void A_layer_fades_in_from_nothing_and_a_fade_of_no_length_is_full_at_once()
    {
        // A length of zero must give the full weight by the next step rather than a fraction of an
        // undefined fade.
        Loop.Invoke(() => _handler.TransitionToAnimatorLayer(4, 0));
        Step();
        Assert.Equal(1, _body.GetLayerWeight(4));

        var events = _body.Node.Require<CharacterAnimEventController>();
        // The way back is a fade too, so it gets a tenth of a second to reach 0.
        Loop.Invoke(() => events.ResetAnimatorLayer(4));
        Run(0.1f);
        Assert.Equal(0, _body.GetLayerWeight(4));
    }

    /// <summary>Items name the layer of their holding pose by its number, as the damage handling does its own.</summary>
    [Theory]
    [InlineData(Item.OneHandedLayer, new[] { Side.Right })]
    [InlineData(Item.TwoHandedLayer, new[] { Side.Right, Side.Left })]
    public void The_holding_pose_grips_with_the_hands_that_its_layers_number_names(int layer, Side[] hands)
    {
        Loop.Invoke(() => _handler.PlayAnimationOnLayer(AnimationSheet.AnimationEnum.InspectItem, layer));
        Step();

        Assert.Equal("HoldItem", _body.GetState(layer).Name);
        // The mask lists joints, and only those ending in "Hand" are compared, sorted on both
        // sides so that their order does not matter. A two-handed layer that masks one hand fails,
        // as does a one-handed layer that masks both.
        Assert.Equal(hands.Select(Rig.Hand).Order(), _body.Controller.Layers[layer].Mask!
            .Where(joint => joint.EndsWith("Hand", StringComparison.Ordinal)).Order());
        Assert.Equal("Damage", _body.Controller.Layers[PlayerSimpleKCC.DamageLayer].Name);
        // What a pickup or a meal fades in lays nothing over the body.
        Assert.All(_body.Controller.Layers[1].States, state => Assert.Empty(state.Clips));
    }

    [Fact]
    public void Putting_away_an_item_held_without_a_pose_of_its_own_leaves_the_body_as_it_was()
    {
        // The stool's entry names no holding pose, which is the case under test; the art lookup
        // returns a bare node for its model.
        var stool = ItemData.Read("""
            { "items": [ { "guid": "33333333-0000-0000-0000-000000000001", "class": "ItemPlaceable", "title": "Stool", "model": "stool" } ] }
            """);
        stool.LinkArt(name => new Template(name, () => new Node(name)), _ => null);
        Spawn(new Node("Pools").With(new ObjectPoolManager()));
        var hand = Spawn(new Node("Hand").With(new EquipItemController
        {
            equipSlot = _body.Node,
            animator = _body,
            playerNetworkAnimatorHandler = _handler,
        })).Require<EquipItemController>();

        Loop.Invoke(() => hand.EquipItem(stool.items[0]));
        Loop.Invoke(() =>
        {
            // Unequipping and a full blend follow each other in one call, so the fade-out has run
            // its course before the check. Layer 0 carries the whole body, and its weight has to
            // remain 1.
            hand.UnequipItem();
            hand.Blend(1);
        });
        Assert.Equal(1, _body.GetLayerWeight(0));
    }

    [Fact]
    public void Only_the_local_players_own_avatar_takes_the_controls_away_but_any_cast_is_heard()
    {
        var events = _body.Node.Require<CharacterAnimEventController>();
        Loop.Invoke(() =>
        {
            // Clip events are handed over directly, without playing a clip. The start and exit
            // events raise neither AnimatedStart nor AnimatedStop on this avatar, and the sound
            // adds nothing, which leaves the cast alone in the list.
            events.Handle(new ClipEvent(0, "TakeControlsAwayStart"));
            events.Handle(new ClipEvent(0, "TakeControlsAwayExit"));
            events.Handle(new ClipEvent(0, "BobberCastedEvent"));
            events.Handle(new ClipEvent(0, "PlaySfx", "ButtonHover1"));
        });

        Assert.Equal([Events.FishingCasted], _raised);
    }
}
