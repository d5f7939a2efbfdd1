using Lumora.Engine.Input;
using Lumora.Engine.Physics;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Tests.Players;

public class InteractionTests : MovementTest
{
    public InteractionTests() => Hear(Events.InteractableInRange, Events.InteractableNotInRange, Events.StopInteracting);

    [Theory]
    [InlineData(1.99f, true)]
    [InlineData(2.01f, false)]
    public void The_search_reaches_two_metres_ahead(float distance, bool found)
    {
        var player = SpawnPlayer(OnLand);
        var chest = Place(distance);
        Run(0.35f);
        Assert.Equal(found, player.SearchRay!.HasActiveTarget);
        Assert.Equal(found ? 3 : 0, Heard.Count(line => line == "InteractableInRange"));
        Assert.Equal(found, chest.Lit);
    }

    [Fact]
    public void Turning_away_drops_the_target_and_its_light()
    {
        var player = SpawnPlayer(OnLand);
        var chest = Place(1.5f);
        Run(0.2f);
        Hold(0.4f, Key.S);
        Run(0.2f);
        Assert.False(player.SearchRay!.HasActiveTarget);
        Assert.False(chest.Lit);
        Assert.Contains("InteractableNotInRange", Heard);
    }

    [Fact]
    public void E_uses_the_target_once_a_second_and_moving_ends_the_use()
    {
        var player = SpawnPlayer(OnLand);
        var chest = Place(1.5f);
        Run(0.2f);
        Press(Key.E);
        Press(Key.E);
        Assert.Equal(1, chest.Uses);
        Assert.True(player.isInteracting);

        Hold(0.2f, Key.A);
        Assert.False(player.isInteracting);
        Assert.Equal(1, Heard.Count(line => line == "StopInteracting"));
        Hold(0.1f, Key.W);
        Run(1);
        Press(Key.E);
        Assert.Equal(2, chest.Uses);
    }

    [Fact]
    public void Every_use_press_stops_an_interaction_and_blocks_the_next_press_and_jump_for_a_tenth()
    {
        var player = SpawnPlayer(OnLand);
        Run(0.5f);
        var ground = player.Node.Position.Y;
        Report([Key.F], true);
        Step(2);
        Report([Key.F], false);
        Report([Key.Space], true);
        Step(2);
        Report([Key.Space], false);
        Step(2);
        Assert.Equal(["StopInteracting"], Heard);
        Run(0.3f);
        Assert.Equal(ground, player.Node.Position.Y, 0.01f);
        Press(Key.F);
        Assert.Equal(["StopInteracting", "StopInteracting"], Heard);
    }

    [Fact]
    public void Number_keys_pick_hotbar_slots_and_h_shows_the_hud_and_then_hides_it_with_the_search()
    {
        var player = SpawnPlayer(OnLand);
        Hear(Events.HotbarInput, Events.ToggleUI);
        Press(Key.Digit1, Key.Digit3);
        Press(Key.H);
        Press(Key.H);
        Assert.Equal(["HotbarInput 0", "HotbarInput 2", "ToggleUI True", "ToggleUI False"], Heard);

        Place(1.5f);
        Run(0.5f);
        Assert.False(player.SearchRay!.HasActiveTarget);
    }

    /// <summary>
    /// With the display up, as it is whenever the player has the keys, H hides it at the first press, and shows it again
    /// at the next; hidden by a flow of the game since, the next press shows it.
    /// </summary>
    [Fact]
    public void H_turns_over_what_the_display_shows()
    {
        Spawn(UIManager.Create([MenuTemplate.Of<GameUIMenu>(), MenuTemplate.Of<GenericDialogMenu>()]));
        UIManager.Instance!.Initialize();
        Spawn(new Node("Saves").With(new SaveManager())).Require<SaveManager>()
            .SaveData(SaveManager.Keys.IntroCutSceneCompleted, true);
        GameUIMenu.Show();
        SpawnPlayer(OnLand);
        Hear(Events.ToggleUI);
        Press(Key.H);
        Press(Key.H);
        EventManager.TriggerEvent(Events.ToggleUI, false);
        Press(Key.H);
        Assert.Equal(["ToggleUI False", "ToggleUI True", "ToggleUI False", "ToggleUI True"], Heard);
        Run(0.3f);
        Assert.Equal(1, ((Engine.UI.Widget)GameUIMenu.Instance!.Node).Alpha, 0.01f);
    }

    /// <summary>
    /// Pressed up against someone to talk, the player eases back to the talking distance: all the way in the open, only
    /// as far as the land goes with the sea behind, and no farther than a wall behind lets them, without climbing it.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1.35f)]
    [InlineData(9.2f, false, 1.02f)]
    [InlineData(0f, true, 0.9f)]
    public void Pressed_up_to_someone_the_player_steps_back_to_talk_but_not_off_the_land_or_into_a_wall(
        float x, bool wallBehind, float apart)
    {
        // The other stands on the player's right, towards the sea, as close as the two capsules let them.
        var player = SpawnPlayer(OnLand with { X = x });
        var other = OnLand with { X = x - 0.7f };
        Spawn(new Node("Islander").At(other).With(new CapsuleCollider(0.42f, 1.5f) { Center = Vector3.Up * 0.75f }));
        if (wallBehind)
            Spawn(new Node("Wall").At(x + 0.6f, 2, 0).With(new BoxCollider(0.2f, 2, 4)));
        Run(0.3f);

        player.StepBackFrom(other, 1.35f);
        Run(0.8f);
        var at = player.Node.Position;
        Assert.Equal(apart, (at - other).Level.Length(), 0.03f);
        Assert.Equal(1, at.Y, 0.02f);
        Assert.False(player.IsSteppingAside);
    }

    /// <summary>
    /// A step under way is given up when the player is taken elsewhere, by a teleport or onto a seat, rather than
    /// finished from wherever they are let go, where nothing was checked for it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_step_under_way_is_given_up_when_the_player_is_taken_elsewhere(bool teleported)
    {
        var player = SpawnPlayer(OnLand);
        Run(0.3f);
        Assert.True(player.StepAside(Vector3.Right * 0.6f));
        Run(0.05f);
        var away = OnLand with { Z = 3 };
        if (teleported)
            player.InitiateTeleport(away, Quaternion.Identity);
        else
            player.PlayerMovementMode = PlayerSimpleKCC.MovementMode.Stationary;
        Run(0.1f);
        player.PlayerMovementMode = PlayerSimpleKCC.MovementMode.Walking;
        var letGo = player.Node.Position;
        Run(0.8f);

        Assert.False(player.IsSteppingAside);
        Assert.Equal(0, (player.Node.Position - letGo).Level.Length(), 0.01f);
        if (teleported)
            Assert.Equal(0, (player.Node.Position - away).Level.Length(), 0.01f);
    }

    /// <summary>
    /// A step out of a regrowing rock's way is not lost to a tool swung meanwhile, whether the swing began before the
    /// step was asked for or after, nor to the rod: held still for those, the player still stands on their own feet.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_step_aside_is_taken_in_the_midst_of_a_swing_and_while_fishing(bool swungFirst, bool fishing)
    {
        var player = SpawnPlayer(OnLand);
        Run(0.3f);
        var from = player.Node.Position;
        void Hold() => EventManager.TriggerEvent(fishing ? Events.FishingStart : Events.PlayAnimationLocked,
            new AnimationSheet.AnimationWhileLocked(AnimationSheet.AnimationEnum.Axe, AnimationLockDuration: 1));
        if (swungFirst)
            Hold();
        Assert.True(player.StepAside(Vector3.Right * 0.6f));
        if (!swungFirst)
            Hold();
        Run(0.8f);

        Assert.NotEqual(PlayerSimpleKCC.MovementMode.Walking, player.PlayerMovementMode);
        Assert.Equal(0.6f, (player.Node.Position - from).Level.Length(), 0.03f);
        Assert.False(player.IsSteppingAside);
    }

    Chest Place(float distance)
    {
        var ahead = OnLand + Vector3.Forward * (distance + 0.25f) + Vector3.Up;
        return Spawn(new Node("Chest").At(ahead).With(new BoxCollider(1, 2, 0.5f), new Chest())).Require<Chest>();
    }

    sealed class Chest : Interactable
    {
        public int Uses { get; private set; }
        public bool Lit { get; private set; }

        public override void OnInteract(object? data) => Uses += data is PlayerSimpleKCC ? 1 : 0;

        public override void TryToggleInteractableIndicator(bool toggle) => Lit = toggle;
    }
}
