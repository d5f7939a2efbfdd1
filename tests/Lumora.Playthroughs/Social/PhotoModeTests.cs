/*
 * Takes a player through photo mode from the first slider to an emptied gallery. Lens, clock,
 * filter, pose, frame and stickers are set through the real controls, and the results are read
 * back from the camera, the volume and the clock. The photos then taken are kept as a list of
 * paths, which the gallery part uses to count and delete them. The order matters: the photos can
 * only be counted if the gallery starts without others, and the pixel check needs the stickers
 * still in their slots.
 */
using Lumora.Engine.Cameras;
using Lumora.Engine.Hosting;
using Lumora.Game;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Playthroughs.Together;
using static Lumora.Playthroughs.Together.IslandSteps;

namespace Lumora.Playthroughs.Social;

[Chapter("social")]
public class PhotoModeTests
{
    [Fact]
    public async Task A_posed_photo_with_a_filter_and_stickers_lands_in_the_gallery_and_can_be_deleted()
    {
        await using var player = await OnTheIsland();
        await AvatarRig.AfterTheWelcome(player);

        await player.Click("Photo Mode");
        await player.Sees("Take Photo");
        Assert.True(await player.Read(() => PhotoModeMenu.Instance!.photoMode.IsOn));
        Assert.False(await player.Read(() => GameUIMenu.Instance!.Node.Active));
        // The live camera must be the orbit camera with priority 99, not the one that follows the
        // player in ordinary play.
        Assert.True(await player.Read(() => Camera.Main!.Node.Get<CameraBrain>()!.Live is OrbitCamera { Priority: 99 }));

        // A long lens wide open, focused on the islander, blurs the island behind.
        var focus = await player.Read(() => Vector3.Distance(Camera.Main!.Node.Position, Steering.Character.Position + Vector3.Up));
        await Slide(player, "Focal Length", 1);
        // Turns a distance into a slider fraction for a range of 0.1 to 20: a focus of 5 gives 4.9
        // / 19.9, about 0.25. The drag lands on whole pixels, hence the tolerance in the next
        // check.
        await Slide(player, "Focus", (focus - 0.1f) / 19.9f);
        Assert.Equal(focus, await player.Read(() => PhotoModeMenu.Instance!.photoMode.Volume!.FocusDistance), 0.6f);
        Assert.InRange(await player.Read(() => PhotoModeMenu.Instance!.photoMode.Volume!.FocalLength), 250, 300);
        await player.Wait(0.5f);
        await player.Picture("a-long-lens-focused-on-the-islander");
        await Slide(player, "Focal Length", 0);

        // The clock follows the time slider while photo mode is open: three quarters along is evening.
        await player.PointAt(await player.Read(() => PhotoModeMenu.Instance!.sliders["Exposure"].ScreenCenter));
        await player.Scroll(-10);
        await player.Wait(0.3f);
        await Slide(player, "Time of Day", 0.78f);
        // 0.78 of 24 hours is about 18.7, so hours 18 and 19 are both accepted.
        Assert.InRange(await player.Read(() => TimeOfDayHandler.Instance!.GetTimeOfDay().Hour), 18, 19);

        await ChooseOption(player, "Filter", "Noir");
        await player.Wait(0.5f);
        await player.Picture("the-noir-filter");
        await ChooseOption(player, "Pose", "Hero");
        await ChooseOption(player, "Filter", "Golden Hour");
        await ChooseOption(player, "Frame", "Tropical");
        await player.Wait(1);
        await player.Picture("photo-mode-golden-hour");

        Assert.Equal(ScreenShader.GoldenHour, await player.Read(() => PostProcessVolume.Live?.Filter.Shader));

        // A drag on the picture turns the camera round the islander; a click on a button does not.
        var heading = await player.Read(() => PhotoModeMenu.Instance!.photoMode.PhotoCamera!.Horizontal);
        await player.Drag(new(760, 300), new(900, 300), seconds: 0.4f);
        var turned = await player.Read(() => PhotoModeMenu.Instance!.photoMode.PhotoCamera!.Horizontal);
        // The difference is taken as an angle, so a turn past the full circle still counts as a
        // small one: from 350 to 10 is 20. The lower bound rules out a camera that merely drifted.
        Assert.InRange(MathF.Abs(Scalar.DeltaAngle(heading, turned)), 5, 120);

        await player.Drag(new(900, 300), new(760, 300), seconds: 0.4f);
        // Read again after the drag back, so that the comparison below covers the click on the
        // button alone.
        turned = await player.Read(() => PhotoModeMenu.Instance!.photoMode.PhotoCamera!.Horizontal);
        await player.Click("Stickers");
        Assert.Equal(turned, await player.Read(() => PhotoModeMenu.Instance!.photoMode.PhotoCamera!.Horizontal), 0.01f);
        await player.Sees("Stamp");
        await player.Hold(0.4f, Key.A, Key.W);
        // Each of the two presses of Enter stamps one sticker, which the count of 2 below
        // confirms. The keys held in between set the second apart from the first.
        await player.Press(Key.Enter);
        await player.Press(Key.Digit4);
        await player.Press(Key.Digit4);
        await player.Hold(0.8f, Key.D);
        await player.Hold(0.3f, Key.R);
        await player.Press(Key.Enter);
        await player.Picture("stamping-stickers");
        Assert.Equal(2, await player.Read(() => StampedStickers()));

        // Leaves the stickers first, so that the controller is inactive when Space is pressed for
        // the photo.
        await player.Press(Key.P);
        await player.Sees("Take photo");
        Assert.False(await player.Read(() => StickerController().IsActive()));

        await player.Press(Key.Space);
        await player.Sees(PhotoMode.PhotoTakenText);
        var photo = await player.Read(() => PhotoModeMenu.Instance!.photoMode.LastPhoto);
        Assert.True(File.Exists(photo));
        // The panel is back after the capture, although the photo itself must not show it.
        Assert.True(await player.Read(() => PhotoModeMenu.Instance!.visualParent.Active));
        if (Tour.IsOn)
            await TheStickerButNoSliderIsInThePhoto(player, photo!);

        // Two more, each turned a little further round the islander and in the next filter, for a gallery of several.
        List<string> photos = [photo!];
        for (var more = 0; more < 2; more++)
        {
            await player.Drag(new(900, 300), new(720, 300), seconds: 0.4f);
            await player.Click("Next Filter");
            await player.Wait(0.5f);
            await player.Press(Key.Space);
            // LastPhoto holds the earlier path until the new photo is there, so the wait is for a
            // path not yet in the list.
            await player.Until(() => PhotoModeMenu.Instance!.photoMode.LastPhoto is { } last && !photos.Contains(last));
            photos.Add(await player.Read(() => PhotoModeMenu.Instance!.photoMode.LastPhoto!));
        }

        await player.Press(Key.Escape);
        await player.DoesNotSee("Take Photo");
        Assert.True(await player.Read(() => GameUIMenu.Instance!.Node.Active));
        // Leaving must hand the keys back: the player's action map is on again and photo mode's is
        // off.
        Assert.True(await player.Read(() => ActionMapChanger.Inputs!.Player.enabled && !ActionMapChanger.Inputs.PhotoMode.enabled));
        Assert.True(await player.Read(() => PostProcessVolume.Live == null));

        // A file that is not a picture still gets an item, and its delete button.
        var damaged = await player.Read(() => PhotoMode.PhotoFolder + PhotoMode.PhotoPrefix + "_1.png");
        await File.WriteAllTextAsync(damaged, "not a picture");

        await player.Click("Photo Gallery");
        await player.Sees("Photo Gallery");
        // Three photos and the damaged file make four.
        await player.Until(() => Items().Count == 4);
        // False sorts before true, so this asks for exactly one item without a picture, wherever
        // it stands in the gallery.
        Assert.Equal([false, true, true, true],
            await player.Read(() => Items().Select(item => item.HasPicture).OrderBy(has => has).ToList()));

        await DeleteItem(player, damaged);
        Assert.False(File.Exists(damaged));
        // The file is gone at once, but the list of items may take a moment to follow.
        await player.Until(() => Items().Count == 3);
        await player.Picture("the-photo-gallery");

        foreach (var taken in photos)
            await DeleteItem(player, taken);
        await player.Sees("No photos yet.");
        Assert.All(photos, taken => Assert.False(File.Exists(taken)));
        await player.Picture("an-empty-gallery");
    }

    // Only a real window draws what it captures.
    static async Task TheStickerButNoSliderIsInThePhoto(Playtester player, string photo)
    {
        // Read in one call so that both points and the height belong to the same moment. The
        // sticker is the first filled slot.
        var (sticker, slider, height) = await player.Read(() => (
            StickerController().Slots.First(slot => !PhotoModeStickerController.IsEmpty(slot)).ScreenCenter,
            PhotoModeMenu.Instance!.sliders["Exposure"].ScreenCenter,
            Host.Current.Resolution.Height));
        using var picture = Bitmap.Decode("Photo", await File.ReadAllBytesAsync(photo));
        // Screen points count up from the bottom and bitmap rows down from the top: with a height
        // of 720, y = 0 is row 719. This holds only while the photo has the window's resolution.
        Color At(Vector2 point) => picture[(int)point.X, height - 1 - (int)point.Y];
        Assert.True(Near(At(sticker), Palette.Coral), $"The heart sticker is {At(sticker)} in the photo.");
        Assert.False(Near(At(slider), Palette.Cream), "A slider's panel is in the photo.");
    }

    /// <summary>
    /// Compares the length of the difference between the two colours, so one channel off by 0.1
    /// still passes and one off by 0.2 does not.
    /// </summary>
    static bool Near(Color a, Color b) => (a.Vector - b.Vector).Length() < 0.12f;

    static async Task Slide(Playtester player, string name, float fraction)
    {
        var (knob, target) = await player.Read(() =>
        {
            var slider = PhotoModeMenu.Instance!.sliders[name];
            // The knob travels between two insets of half the slider's height.
            var inset = slider.Size.Y / 2;
            // A slider 200 wide and 20 high has an inset of 10 and a travel of 180, so a fraction
            // of 0.5 lies at 10 + 90 = 100.
            Vector2 At(float along) => slider.LocalToScreen(new(inset + along * (slider.Size.X - 2 * inset), inset));
            // The drag starts at the current fraction, because it has to take hold of the knob
            // where it is.
            return (At(slider.Fraction), At(fraction));
        });
        await player.Drag(knob, target, seconds: 0.3f);
    }

    /// <summary>
    /// Reads the title before every click, so an option already chosen is left alone. After at most
    /// 16 steps the assertion fails with the title that was reached.
    /// </summary>
    static async Task ChooseOption(Playtester player, string option, string choice)
    {
        for (var step = 0; step < 16 && await player.Read(() => OptionTitle(option)) != choice; step++)
            await player.Click($"Next {option}");
        Assert.Equal(choice, await player.Read(() => OptionTitle(option)));
    }

    static async Task DeleteItem(Playtester player, string file)
    {
        // Found by path, since the items have a delete button each and a click by label could not
        // tell them apart.
        var delete = await player.Read(() => Items().Single(item => item.photoFilePath == file).deleteButton.ScreenCenter);
        await player.Click(delete);
        await player.Sees("Are you sure you want to delete this photo?");
        await player.Click("Yes");
        // Waits for the question to go, so that a deletion right after this one cannot answer the
        // old dialog.
        await player.DoesNotSee("Are you sure you want to delete this photo?");
    }

    static string OptionTitle(string option) =>
        PhotoModeMenu.Instance!.optionSliders[option].sliderText.Text.ToString();

    static PhotoModeStickerController StickerController() => PhotoModeMenu.Instance!.photoMode.stickerController;

    static int StampedStickers() => StickerController().Slots.Count(slot => !PhotoModeStickerController.IsEmpty(slot));

    static List<PhotoGalleryItem> Items() =>
        PhotoGalleryMenu.Instance!.galleryContainer.GetAllInChildren<PhotoGalleryItem>();
}
