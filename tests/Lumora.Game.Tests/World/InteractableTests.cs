/*
 * Checks objects a player can use, and the mark that floats over them. Spawned builds a Lever,
 * which counts its uses and ends, with a mark in a child node. Tests then call Interact and the
 * toggle methods or raise events, and read the counts, the mark's nodes or the toast on screen.
 * MenuTest supplies the toasts, which tell the player why an item is refused.
 */
using Lumora.Engine.Audio;
using Lumora.Game.Items;
using Lumora.Game.Tests.UI;
using Lumora.Game.World;

namespace Lumora.Game.Tests.InWorld;

public class InteractableTests : MenuTest
{
    static readonly Item Axe = new() { Title = "Stone Axe", IconTMP = "axe" };
    static readonly Item Pickaxe = new() { Title = "Pickaxe", IconTMP = "pickaxe" };

    /// <summary>
    /// Each clip is named by its number, so the name of a playing clip tells which entry of sfx was
    /// chosen.
    /// </summary>
    static readonly AudioClip[] Effects =
        [.. Enumerable.Range(1, 52).Select(index => new AudioClip($"Effect {index}", 5, () => new Vector2[1]))];

    /// <summary>
    /// Counts calls and still passes them to the base class, so the ordinary handling of a use runs
    /// as well.
    /// </summary>
    sealed class Lever : Interactable
    {
        public int Uses { get; private set; }
        public int Ends { get; private set; }

        public override void OnInteract(object? data)
        {
            Uses++;
            base.OnInteract(data);
        }

        public override void StopInteracting(object? data)
        {
            Ends++;
            base.StopInteracting(data);
        }
    }

    /// <summary>
    /// A null among the accepted items stands for the empty hand, while no items at all means that
    /// nothing is needed. The ready view and the key start inactive, so a test can see the mark
    /// switch them on.
    /// </summary>
    static (Lever Lever, InteractableIndicatorEnabler Mark) Spawned(params Item?[] accepted)
    {
        var (visuals, notification, ready, key) =
            (new Node("Visuals"), new Node("Notification"), new Node("Ready").Inactive(), new Node("Key").Inactive());
        visuals.With(notification, ready, key);
        var mark = new InteractableIndicatorEnabler
        {
            VisualParent = visuals,
            NotificationView = notification,
            InteractableView = ready,
            buttonTextIcon = key,
        };
        var lever = new Lever { itemInteractions = [.. accepted.Select(item => new ItemInteractionInfo(item))] };
        Spawn(new Node("Lever").With(lever, new Node("Mark").With(mark, visuals)));
        return (lever, mark);
    }

    [Theory]
    [InlineData(new string[0], "used")]
    [InlineData(new[] { "hand" }, "used")]
    [InlineData(new[] { "axe", "pickaxe" }, "You need to use Stone Axe() instead!")]
    [InlineData(new[] { "hand", "pickaxe" }, "used")]
    public void An_empty_hand_opens_what_needs_nothing_or_an_empty_hand_and_else_hears_which_item(
        string[] accepted, string outcome)
    {
        // Names other than the two tools, such as "hand", become null.
        var items = accepted.Select(name => name switch { "axe" => Axe, "pickaxe" => Pickaxe, _ => null }).ToArray();
        var (lever, _) = Spawned(items);
        Step();
        lever.Interact(null);
        Run(1.2f);
        // A refusal names the first accepted item, here the axe and not the pickaxe. The run
        // before this gives the toast time to appear.
        Assert.Equal(outcome, lever.Uses == 1 ? "used" : Toasts.Showing?.Message.PlainText);
        // An active entry is kept only when one in the list matched. An object with an empty list
        // is used too, but has no entry to keep.
        Assert.Equal(accepted.Length > 0 && outcome == "used", lever.activeItemInteractionInfo != null);
    }

    [Fact]
    public void A_locked_object_is_not_used_and_a_use_ends_only_after_its_intro()
    {
        var (lever, _) = Spawned();
        lever.interactionIntroDuration = 2;
        Step();
        lever.AllowInteraction = false;
        lever.Interact(null);
        Assert.Equal(0, lever.Uses);

        lever.AllowInteraction = true;
        lever.Interact(null);
        Run(1);
        // One second into a two-second intro this is ignored, not saved up for later: Ends is
        // still 0 until the event comes again at 2.1 seconds. A further one after that ends
        // nothing more.
        EventManager.TriggerEvent(Events.StopInteracting);
        Assert.Equal(0, lever.Ends);
        Run(1.1f);
        EventManager.TriggerEvent(Events.StopInteracting);
        EventManager.TriggerEvent(Events.StopInteracting);
        Assert.Equal(1, lever.Ends);
    }

    [Fact]
    public void The_mark_goes_from_notice_to_ready_and_off_as_the_ray_finds_and_leaves_it()
    {
        var (lever, mark) = Spawned();
        Step();
        Assert.True(mark.Node.Active && mark.InNotificationMode);
        Assert.True(mark.NotificationView!.Active);

        lever.TryToggleEnvironmentIndicator(true);
        lever.TryToggleInteractableIndicator(true);
        Assert.True(mark.InteractableView!.Active && mark.buttonTextIcon!.Active);
        Assert.False(mark.NotificationView.Active);

        // With both indicators off the mark's own node goes inactive, not just its views.
        lever.TryToggleEnvironmentIndicator(false);
        lever.TryToggleInteractableIndicator(false);
        Assert.False(mark.Node.Active);
        Assert.False(mark.buttonTextIcon.Active);
    }

    [Fact]
    public void Only_the_rotate_button_undoes_its_own_hiding_and_a_mark_switched_off_meanwhile_still_hears_it()
    {
        var (lever, mark) = Spawned();
        Step();
        EventManager.TriggerEvent(Events.ShowRotateButton);
        Assert.False(mark.VisualParent!.Active);
        // Switches the mark off while the rotate button is up. If it stopped listening then, it
        // would miss the next event and VisualParent would stay hidden.
        lever.TryToggleInteractableIndicator(false);
        Step();
        EventManager.TriggerEvent(Events.HideRotateButton);
        Assert.True(mark.VisualParent.Active);

        // Photo mode hides every mark; the placing marker's repeated hiding of the rotate button must not show it.
        EventManager.TriggerEvent(Events.PhotoModeToggle, false);
        EventManager.TriggerEvent(Events.HideRotateButton);
        Assert.False(mark.VisualParent.Active);
        EventManager.TriggerEvent(Events.PhotoModeToggle, true);
        Assert.True(mark.VisualParent.Active);
    }

    // With the rod out E answers nothing, and a fishing spot's mark would float over the angler's name.
    [Fact]
    public void The_marks_give_way_while_the_rod_is_out_and_the_rotate_button_does_not_bring_them_back()
    {
        var (_, mark) = Spawned();
        Step();
        EventManager.TriggerEvent(Events.FishingStart);
        Assert.False(mark.VisualParent!.Active);
        // Hiding the rotate button undoes only what showing it did, so the mark waits for
        // FishingStop.
        EventManager.TriggerEvent(Events.HideRotateButton);
        Assert.False(mark.VisualParent.Active);
        EventManager.TriggerEvent(Events.FishingStop);
        Assert.True(mark.VisualParent.Active);
    }

    [Fact]
    public void A_sub_target_stands_for_its_parent_unless_the_parent_is_locked()
    {
        var (lever, mark) = Spawned();
        var handle = new InteractableSubTarget();
        // Hung under the lever's node, from where the handle finds its parent by the first step.
        lever.Node.Add(new Node("Handle").With(handle));
        Step();
        Assert.Same(lever, handle.ParentInteractable);

        handle.Interact(null);
        Assert.Equal(1, lever.Uses);
        lever.AllowInteraction = false;
        handle.TryToggleInteractableIndicator(true);
        // The handle passes the request on, but a locked parent must not look ready for use.
        Assert.False(mark.InteractableView!.Active);
    }

    [Fact]
    public void Use_sounds_play_in_turn_round_and_round()
    {
        var effects = new Node("Effects").With(new SoundPlayer());
        var audio = new AudioManager { sfxSourcesGameObject = effects, sfx = Effects };
        Spawn(new Node("Sound").With(new SaveManager(), audio, effects));
        var sounds = new PlaySfxScript { sfxToPlayFrom = [AudioManager.Sfx.ButtonHover, AudioManager.Sfx.Dog, AudioManager.Sfx.Pig] };
        var (lever, _) = Spawned();
        lever.Node.Add(sounds);
        Step();
        audio.Initialize();

        var played = new List<string>();
        // Four uses of three sounds, so the last shows the return to the first. ButtonHover, Dog
        // and Pig are entries 1, 8 and 9 of the clips.
        for (var i = 0; i < 4; i++)
        {
            lever.InteractionSfx();
            // Earlier sounds may still be playing, so the last player in child order that is
            // playing is taken as the newest.
            played.Add(audio.Node.GetAllInChildren<SoundPlayer>().Last(player => player.IsPlaying).Clip!.Name);
            Step();
        }
        Assert.Equal(["Effect 1", "Effect 8", "Effect 9", "Effect 1"], played);
    }
}
