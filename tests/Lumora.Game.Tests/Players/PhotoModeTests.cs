/*
 * Exercises photo mode from entry to exit: the controls and camera it takes over, the sliders, the
 * filter and vignette, the stickers and the hints. The constructor spawns input, camera and
 * character manager, but the character is registered only in Enter, so a test can also try to open
 * the menu without one. The tests then act on the menu, its photo mode and its sticker controller
 * through static instances, and hide and show the menu to see what is kept. The last test checks
 * the address of the post page, which needs none of that.
 */
using Lumora.Engine.Cameras;
using Lumora.Engine.Input;
using Lumora.Game.Players;
using Lumora.Game.Tests.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Players;

public class PhotoModeTests : MenuTest
{
    /// <summary>
    /// Also used by the photo capture tests. The numbers of choices matter: three stickers show
    /// wrapping in both directions, two filters allow one step, and the single expression gives an
    /// option slider nothing to step to.
    /// </summary>
    internal static readonly Template Menu = MenuTemplate.Of<PhotoModeMenu>(menu =>
    {
        menu.stickerSprites = [new Bitmap("Heart", 8, 8), new Bitmap("Star", 8, 8), new Bitmap("Sun", 8, 8)];
        menu.filters = [("None", ScreenShader.Unlit), ("Noir", ScreenShader.Noir)];
        menu.frames = [("Film", new Bitmap("Film", 8, 8))];
        menu.poses = [("Relaxed", "Idle_Player"), ("Hero", "Pose_Hero")];
        menu.expressions = [("Neutral", "NeutralIdle")];
    });

    /// <summary>
    /// Spawned by the constructor but not registered as the local player, so that entry without a
    /// character can be tested first.
    /// </summary>
    readonly Node _character = new("Character");

    public PhotoModeTests() : base(Menu)
    {
        Spawn(new Node("Input").With(new ActionMapChanger()));
        Spawn(new Node("Camera").With(new Camera(), new CameraBrain()));
        Spawn(new Node("Characters").With(new CharacterManager()));
        Spawn(_character).Position = new Vector3(4, 0, 2);
        Step();
    }

    static PhotoModeMenu Photo => PhotoModeMenu.Instance!;
    static PhotoMode Mode => Photo.photoMode;
    static PhotoModeStickerController Stickers => Mode.stickerController;
    static LumoraVantorInputs Inputs => ActionMapChanger.Inputs!;

    // Inside the loop, so that what the menu leaves running resumes on it.
    void Show() => Loop.Invoke(PhotoModeMenu.Show);

    void Hide() => Loop.Invoke(PhotoModeMenu.Hide);

    /// <summary>
    /// Registers the character before showing the menu, as entry is refused without one, and steps
    /// a frame so that the camera and the controls have switched.
    /// </summary>
    void Enter()
    {
        CharacterManager.Instance!.SpawnLocalPlayerUtilities(_character);
        Show();
        Step();
    }

    [Fact]
    public void Entry_needs_a_character_and_always_gives_the_controls_back_on_leaving()
    {
        Show();
        Step();
        // The menu may not have been created at all, so its existence is checked before its node
        // is touched.
        Assert.False(PhotoModeMenu.Instance.Exists() && Photo.Node.IsActiveInHierarchy);
        Assert.True(Inputs.Player.enabled);
        Assert.False(Inputs.PhotoMode.enabled);

        Enter();
        Assert.True(Mode.IsOn);
        Assert.True(Inputs.PhotoMode.enabled && !Inputs.Player.enabled);
        Assert.Equal(99, Mode.PhotoCamera!.Priority);
        // The priority of 99 only matters if the brain picks this camera, so the live one is
        // compared as well.
        Assert.Same(Mode.PhotoCamera, Camera.Main!.Node.Get<CameraBrain>()!.Live);

        // The kept menu outlives the character: leaving still works, and the next entry finds the new one.
        _character.Destroy();
        Step();
        Hide();
        Step();
        Assert.False(Mode.IsOn);
        Assert.True(Inputs.Player.enabled && !Inputs.PhotoMode.enabled);

        var next = Spawn(new Node("Next Character"));
        next.Position = new Vector3(-3, 0, 5);
        CharacterManager.Instance!.SpawnLocalPlayerUtilities(next);
        Show();
        Step();
        Assert.True(Mode.IsOn);
        // The camera follows a point 1.1 above the character's position, which proves that it left
        // the destroyed one for the new one.
        AssertNear(next.Position + new Vector3(0, 1.1f, 0), Mode.PhotoCamera!.Follow!.Position);
    }

    [Fact]
    public void The_filter_draws_only_while_photo_mode_is_on_and_stays_chosen()
    {
        Enter();
        // One step leads from None to Noir, the second filter in the template.
        Photo.optionSliders["Filter"].IncrementSliderValue(1);
        Assert.Equal(ScreenShader.Noir, PostProcessVolume.Live?.Filter.Shader);

        Hide();
        Step();
        // Hiding the menu takes the volume out of use, yet the volume itself keeps the chosen
        // filter for the next entry.
        Assert.Null(PostProcessVolume.Live);
        Assert.False(Camera.Main!.PostProcessing);
        Assert.Equal(ScreenShader.Noir, Mode.Volume!.Filter.Shader);
    }

    /// <summary>
    /// Distance runs backwards: -1 gives an offset of 3 and 1 gives -3. Height is added to the
    /// resting 0.7, so 0.3 gives 1.
    /// </summary>
    [Theory]
    [InlineData("Distance", -1, 3f)]
    [InlineData("Distance", 1, -3f)]
    [InlineData("Distance", 0, 0f)]
    [InlineData("Height", 0, 0.7f)]
    [InlineData("Height", 0.3f, 1f)]
    [InlineData("Exposure", 1, 3f)]
    [InlineData("Saturation", -1, -100f)]
    public void Sliders_map_their_range_onto_what_they_drive_with_0_as_the_neutral_value(
        string slider, float value, float expected)
    {
        Enter();
        Photo.sliders[slider].Value = value;
        var actual = slider switch
        {
            "Distance" => Mode.PhotoCamera!.Offset.Z,
            "Height" => Mode.PhotoCamera!.Vertical,
            "Exposure" => Mode.Volume!.PostExposure,
            _ => Mode.Volume!.Saturation,
        };
        Assert.Equal(expected, actual, 0.001f);
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_vignette_is_black_at_the_bottom_white_at_the_top_and_clear_in_the_middle(float value, float alpha)
    {
        Enter();
        Photo.sliders["Vignette"].Value = value;
        Assert.Equal(alpha, Photo.photoModeVignette.Color.A, 0.001f);
        // At 0 the vignette is fully clear, so its colour does not matter and is not checked.
        if (value != 0)
            Assert.Equal(value > 0 ? Palette.Milk.R : Palette.Midnight.R, Photo.photoModeVignette.Color.R, 0.001f);
    }

    [Fact]
    public void Entering_again_resets_the_camera_and_the_sliders_but_not_the_clock()
    {
        Enter();
        Photo.sliders["Exposure"].Value = 0.5f;
        Photo.sliders["Time of Day"].Value = 0.25f;
        // Set directly on the camera and not through a slider, so the reset on entry has to
        // restore the camera itself to 0.7.
        Mode.PhotoCamera!.Vertical = 0.1f;
        Hide();
        Step();

        Show();
        Step();
        Assert.Equal(0, Photo.sliders["Exposure"].Value);
        Assert.Equal(0.25f, Photo.sliders["Time of Day"].Value);
        Assert.Equal(0.7f, Mode.PhotoCamera.Vertical, 0.001f);
    }

    [Fact]
    public void Stamps_fill_the_slots_in_turn_and_deletes_take_the_newest_first()
    {
        Enter();
        var slots = Stickers.Slots.Count;
        Stickers.ToggleStickerMode(true);
        // The loop stamps once more than there are slots. The last stamp wraps round and replaces
        // the first slot, which leaves slot 1 as the next.
        for (var stamp = 0; stamp <= slots; stamp++)
            Stickers.StampSticker();
        Assert.Equal(1, Stickers.NextSlot);
        Assert.All(Stickers.Slots, slot => Assert.False(PhotoModeStickerController.IsEmpty(slot)));

        // With four slots the order of deletion would be 0, 3, 2, 1. Each deletion hands its slot
        // back as the next one to fill, so the count ends at 1 again.
        for (var delete = 0; delete < slots; delete++)
            Stickers.DeleteSticker();
        // The stamp that wrapped round to the first slot goes first, then the rest newest first, down to the second.
        Assert.All(Stickers.Slots, slot => Assert.True(PhotoModeStickerController.IsEmpty(slot)));
        Assert.Equal(1, Stickers.NextSlot);
        // With nothing left to delete, the next slot must not move.
        Stickers.DeleteSticker();
        Assert.Equal(1, Stickers.NextSlot);
    }

    [Fact]
    public void A_mirrored_sticker_stamps_mirrored_and_swapping_wraps_round_the_images()
    {
        Enter();
        Stickers.ToggleStickerMode(true);
        // A step back from the first image wraps to the last, Sun at index 2. Its neighbours are
        // then Star before it and, wrapping again, Heart after it.
        Stickers.ChangeStickerSprite(-1);
        Assert.Equal(2, Stickers.ChosenSticker);
        Assert.Equal("Star", Stickers.prevSticker.Texture!.Name);
        Assert.Equal("Heart", Stickers.nextSticker.Texture!.Name);

        Stickers.FlipSticker(false);
        Stickers.StampSticker();
        Assert.True(Stickers.Slots[0].MirrorX);
        Assert.Equal("Sun", Stickers.Slots[0].Texture!.Name);

        // A reset does nothing in sticker mode; outside it, the reset key clears the stickers.
        Mode.ResetValues();
        Assert.False(PhotoModeStickerController.IsEmpty(Stickers.Slots[0]));
        Assert.True(Stickers.IsActive());
        // Leaving sticker mode alone keeps the stamps. It only lets the reset key work again,
        // which clears the slots and also turns the preview back from its mirrored state.
        Press(Key.P);
        Assert.False(Stickers.IsActive());
        Press(Key.Digit3);
        Assert.True(PhotoModeStickerController.IsEmpty(Stickers.Slots[0]));
        Assert.False(Stickers.stickerPreview.MirrorX);
    }

    [Fact]
    public void Sticker_mode_stops_the_sliders_and_the_orbit_and_shows_its_own_hints()
    {
        Enter();
        Stickers.ToggleStickerMode(true);
        var bar = Photo.photoModeUI.Require<InfoBarController>();
        Assert.False(Photo.photoModeMenus.Interactable);
        // A missing input provider counts as stopped, since without one nothing can turn the
        // camera.
        Assert.False(Mode.cameraInputProvider?.active ?? false);
        Assert.True(bar.stickerInfoBarKeyboard.Active);
        Assert.False(bar.defaultInfoBarKeyboard.Active || bar.defaultInfoBarGamepad.Active || bar.stickerInfoBarGamepad.Active);

        // The hints depend on two things, the device and the mode. Changing the device keeps the
        // sticker hints, and leaving sticker mode afterwards keeps the gamepad ones.
        bar.SetKeyboardModeActive(false);
        Assert.True(bar.stickerInfoBarGamepad.Active && !bar.stickerInfoBarKeyboard.Active);
        Stickers.ExitStickerMode();
        Assert.True(Photo.photoModeMenus.Interactable);
        Assert.True(bar.defaultInfoBarGamepad.Active);
    }

    [Fact]
    public void An_option_slider_of_one_choice_shows_it_with_both_steps_disabled()
    {
        Enter();
        // The template gives only one expression, so there is no other choice to step to in either
        // direction.
        var face = Photo.optionSliders["Face"];
        Assert.Equal("Neutral", face.sliderText.Text.ToString());
        Assert.False(face.leftButton.Interactable || face.rightButton.Interactable);
    }

    [Fact]
    public void The_post_page_carries_the_sentence_and_the_share_link_as_form_data()
    {
        // The link has a query of its own, so its question mark and equals sign must be encoded,
        // or they would be read as part of the outer address. Spaces in the sentence become plus
        // signs.
        var address = TwitterPopupMenu.PostAddress("https://lumora.example/share?from=me");
        Assert.StartsWith(TwitterPopupMenu.ComposeAddress + "?text=I+just+entered+the+Lumora+Pass", address);
        Assert.EndsWith("&url=https%3A%2F%2Flumora.example%2Fshare%3Ffrom%3Dme", address);
    }
}
