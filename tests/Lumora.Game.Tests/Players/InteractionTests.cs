using Lumora.Engine.Input;
using Lumora.Engine.Physics;
using Lumora.Game.Players;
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
