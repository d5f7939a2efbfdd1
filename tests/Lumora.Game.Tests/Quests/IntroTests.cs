/*
 * Runs the intro cutscene from the player's arrival to the return of control. Enter saves whether
 * the intro was seen, builds cameras, guide, dock and marks, and raises LocalPlayerStarted to set
 * it going. Tests then advance the clock, answer the guide's dialogue and compare the camera mask,
 * music volume, events and positions with their values from before. The music volume lives in both
 * the mixer and the save, and the two are checked separately because the intro lowers just the
 * first.
 */
using Lumora.Engine.Animation;
using Lumora.Engine.Audio;
using Lumora.Engine.Cameras;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using static Lumora.Game.Quests.Conversation;

namespace Lumora.Game.Tests.Quests;

public sealed class IntroTests : DialogueTest
{
    // Whatever the player's camera showed before, also layers that the intro does not touch.
    static readonly LayerMask Shown = LayerMask.All.Without(new Layer(9));

    readonly Camera _camera;

    public IntroTests() : base(MenuTemplate.Of<Hud>())
    {
        // A value unlike the intro's 0.2 and the load default of 0, so that each can be told apart
        // later.
        Audio.SetMusicVolume(0.7f);
        _camera = Spawn(new Node("Camera").With(new Camera { CullingMask = Shown }, new CameraBrain()))
            .Require<Camera>();
    }

    static float MusicDecibels => Mixer.Current.GetDecibels(AudioManager.MusicVolumeParameter);

    /// <summary>
    /// Falls back to 0 when nothing is saved, so a lost setting cannot pass for 0.7.
    /// </summary>
    float SavedMusic => SaveManager.Instance!.LoadData(SaveManager.Keys.MusicVolume, 0f);

    /// <summary>
    /// The intro spawned last; null until Enter has run, and replaced when a test enters twice.
    /// </summary>
    Node _intro = null!;

    Node Intro() => _intro;

    /// <summary>
    /// Sets up one arrival of the player. With placed left null the intro has no land to wait for;
    /// otherwise it holds back until the function returns true.
    /// </summary>
    void Enter(bool seen, Func<bool>? placed = null)
    {
        // Has to be stored before the event below, since it decides whether the intro plays.
        SaveManager.Instance!.SaveData(SaveManager.Keys.IntroCutSceneCompleted, seen);
        Node Cam(string name) => new Node(name).With(new VirtualCamera { Priority = 20 }).Inactive();
        var (first, second, third, fourth, fifth) = (Cam("1"), Cam("2"), Cam("3"), Cam("4"), Cam("5"));
        var guide = new Node("Guide").With(new Animator(new AnimatorController(new AnimatorState("Idle_Test")))).Inactive();
        Node Mark(string name, float x) => new Node(name).At(x, 0, 0);
        // The dock's two marks differ in x, so its position alone tells which was used: 1 is the
        // usual place, 2 the intro's.
        var (dock, dockDefault, dockIntro) = (new Node("Dock"), Mark("Default", 1), Mark("Intro", 2));
        // The walk runs along x from 3 by way of 9 to 11, which lets a test read the guide's
        // progress from one number.
        var (start, turn, end) = (Mark("Start", 3), Mark("Turn", 9), Mark("End", 11));
        var mover = new CinemachineCameraFollow { cameraIndex = CinemachineCameraFollow.VirtualCamera.Camera1 };
        first.Add(mover);
        _intro = Spawn(new Node("Intro").With(new IntroCutSceneController
        {
            cutsceneDodiz = guide,
            virtualCamera1 = first,
            virtualCamera2 = second,
            virtualCamera3 = third,
            virtualCamera4 = fourth,
            virtualCamera5Parent = fifth,
            dockCamera = dock,
            dodizAnimator = guide.Require<Animator>(),
            dodizStartTransform = start,
            secondTurnTransform = turn,
            dodizEndTransform = end,
            dockCameraDefaultTransform = dockDefault,
            dockCameraIntroTransform = dockIntro,
            cinemachineCameraFollow = mover,
            conversation1 = new([new Sentence("Dodiz", "Welcome!", ConversationReadSpeed: ReadSpeed.Instant)]),
            isPlaced = placed,
        }).With(guide, first, second, third, fourth, fifth, dock, dockDefault, dockIntro, start, turn, end));
        // Brings the spawned nodes to life first, so that the controller is there to hear the
        // event.
        Step();
        EventManager.TriggerEvent(Events.LocalPlayerStarted);
    }

    [Fact]
    public void A_player_who_has_seen_it_enters_to_nothing_but_the_dock_camera_in_its_usual_place()
    {
        var heard = Hear(Events.ToggleUI, Events.IntroSequence);
        Enter(seen: true);
        // Long enough for an intro started by mistake to raise its events, switch cameras or lower
        // the music.
        Run(12);

        Assert.Empty(heard);
        Assert.False(IntroCutSceneController.IsPlaying);
        Assert.Equal(1, Intro().FindDescendant("Dock")!.Position.X);
        Assert.False(Intro().FindDescendant("1")!.Active);
        Assert.Equal(AudioManager.ToDecibels(0.7f), MusicDecibels, 0.01f);
        Assert.False(NpcDialogMenu.Instance.Exists());
    }

    [Fact]
    public void A_new_player_is_marked_at_once_and_gets_the_view_music_and_hud_back_four_seconds_into_the_walk()
    {
        var heard = Hear(Events.ToggleUI, Events.IntroSequence);
        Enter(seen: false);
        // Read straight after the event with no step between: the mark is saved at the start, so
        // leaving early still counts as seen.
        Assert.True(SaveManager.Instance!.LoadData(SaveManager.Keys.IntroCutSceneCompleted, false));
        // Layer 9 was hidden beforehand and stays so; the intro takes the UI and Interactable
        // layers away on top of that.
        Assert.Equal(Shown.Without(GameLayers.UI | GameLayers.Interactable), _camera.CullingMask);
        Assert.Equal(AudioManager.ToDecibels(0.2f), MusicDecibels, 0.01f);
        // Lowering the music must not touch the player's own setting, or quitting during the intro
        // would keep it at 0.2.
        Assert.Equal(0.7f, SavedMusic);
        Settle(2);
        Assert.Single(Reported("IntroCutSceneCompleted"));

        Run(11.1f);
        Assert.True(NpcDialogMenu.ConversationRunning);
        Run(0.5f);
        Button("Ok").Clicked.Raise();
        // Brackets the moment of return: still playing 4.4 seconds after the answer, over at 4.6.
        // That is four seconds of walking plus the time the dialogue takes to close.
        Run(4.4f);
        Assert.True(IntroCutSceneController.IsPlaying);
        Run(0.2f);

        Assert.False(IntroCutSceneController.IsPlaying);
        Assert.Equal(Shown, _camera.CullingMask);
        Assert.Equal(AudioManager.ToDecibels(0.7f), MusicDecibels, 0.01f);
        Assert.Equal(0.7f, SavedMusic);
        // The order matters as much as the content: the UI goes off first, steps 0 to 3 follow,
        // and the UI comes back last.
        Assert.Equal([(Events.ToggleUI, false), (Events.IntroSequence, 0), (Events.IntroSequence, 1),
            (Events.IntroSequence, 2), (Events.IntroSequence, 3), (Events.ToggleUI, true)], heard);
        // Between start and turn, the guide is still on the first stretch: control returns before
        // the walk is finished.
        Assert.True(Intro().FindDescendant("Guide")!.Position.X is > 3 and < 9);
        Settle(2);
    }

    [Fact]
    public void A_dialogue_open_when_the_guide_would_speak_is_waited_out_and_control_still_comes_back()
    {
        Enter(seen: false);
        Run(10);
        // Opened shortly before the guide's own line is due, so that the two collide.
        NpcDialogMenu.Show(new Conversation([new Sentence("Jolly", "A quest for you.",
            ConversationReadSpeed: ReadSpeed.Instant)]));
        Run(3);
        // More than the usual time has passed, yet the intro waits instead of skipping its line or
        // giving up.
        Assert.True(IntroCutSceneController.IsPlaying);

        Button("Ok").Clicked.Raise();
        Run(0.5f);
        Assert.Contains("Welcome!", NpcDialogMenu.Instance!.Node.GetAllInChildren<Engine.UI.Label>()
            .Select(label => label.Text.PlainText));
        Button("Ok").Clicked.Raise();
        Run(4.6f);
        Assert.False(IntroCutSceneController.IsPlaying);
        Assert.Equal(Shown, _camera.CullingMask);
        Settle(2);
    }

    [Fact]
    public void What_the_game_says_by_itself_while_the_land_is_still_coming_waits_until_after_the_welcome()
    {
        Server.Answer("season/getSeasonData", Generic(true, data: """{"quests":[]}"""));
        Spawn(new Node("Scenes").With(new SceneLoaderManager { dontLoadFirstScene = true }));
        SceneLoaderManager.Instance!.currentGameScene = new(SceneLoaderManager.GameScene.PlayerIsland, "PlayerIsland",
            isGameplayScene: true);
        var queue = Spawn(new Node("Conversations").With(new ConversationManager())).Require<ConversationManager>();
        Hud.Show();
        var landed = false;
        // The function reads the local variable at each call, so setting landed to true later is
        // what releases the intro.
        Enter(seen: false, placed: () => landed);
        queue.QueueConversation(new([new Sentence("Dodiz", "Right then.", ConversationReadSpeed: ReadSpeed.Instant)]));
        UIManager.Instance!.QueueToast("Events are on");
        Run(3);
        // Three seconds would be enough for the queue to show its conversation on an ordinary
        // island; here the pending intro holds back both that and the toast.
        Assert.False(NpcDialogMenu.Instance.Exists());
        Assert.Null(UIManager.Instance.ToastHandler!.Showing);

        landed = true;
        // The intro's usual time to the welcome, counted from the landing and not from the
        // player's arrival.
        Run(11.6f);
        Assert.Equal(["Welcome!"], Said());
        Button("Ok").Clicked.Raise();
        Run(4.6f);
        Assert.False(IntroCutSceneController.IsDue);
        // Once the intro is no longer due, the queue needs about two seconds to bring the waiting
        // conversation.
        Run(2.1f);
        Assert.Equal(["Right then."], Said());
        Settle(2);

        // Keeps the two lines under test, so that names and button labels in the menu do not
        // disturb the comparison.
        static IEnumerable<string> Said() => NpcDialogMenu.Instance!.Node.GetAllInChildren<Engine.UI.Label>()
            .Select(label => label.Text.PlainText).Where(text => text is "Welcome!" or "Right then.");
    }

    [Fact]
    public void An_intro_left_half_way_gives_the_music_back_as_saved_and_does_not_play_again()
    {
        Enter(seen: false);
        Run(5);
        // Five seconds in, the music is still lowered, so destroying the node has to restore it.
        Intro().Destroy();
        Step();
        Assert.Equal(AudioManager.ToDecibels(0.7f), MusicDecibels, 0.01f);
        Assert.Equal(0.7f, SavedMusic);
        Assert.False(IntroCutSceneController.IsPlaying);

        var heard = Hear(Events.IntroSequence);
        // Enter writes the flag itself, so the value left by the first intro is read back and
        // passed on; a fixed true would prove nothing.
        Enter(seen: SaveManager.Instance!.LoadData(SaveManager.Keys.IntroCutSceneCompleted, false));
        Run(1);
        Assert.Empty(heard);
        Settle(2);
    }

    sealed class Hud : SimpleMenu<Hud>;
}
