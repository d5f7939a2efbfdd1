/*
 * Plays one scripted tour and saves what the screen shows at chosen moments as JPEG files under
 * FilmingFact.Folder. On the player's own island Film takes a run of numbered frames and Still
 * single pictures, seen through the game's camera; in the port town LookFrom sets the camera
 * before each still. FilmingFact skips the tour unless both of its environment variables are set,
 * which is why Still and Film can use Folder without a null check.
 */
using Lumora.Engine.Hosting;
using Lumora.Playthroughs.Islands;

namespace Lumora.Playthroughs.Guidebook;

/// <summary>
/// Films the guidebook's moving pictures in the game itself, in the real window: with LUMORA_GUIDEBOOK_FRAMES set to
/// a folder, a tour of this class writes each picture's frames there as JPEG files, to be kept as the content's own.
/// </summary>
public class GuidebookFrames
{
    const int Frames = 16;
    /// <summary>
    /// Sixteen frames with this wait after each make at least 16 × 0.125 = 2 seconds; the captures
    /// add their own time.
    /// </summary>
    const float FrameSeconds = 0.125f;

    [FilmingFact]
    public async Task A_walk_along_the_shore()
    {
        await using var player = await TravelSteps.OnOwnIsland();
        await Together.AvatarRig.AfterTheWelcome(player);
        // W stays held through the whole block, so the jump falls in the middle of one unbroken
        // walk.
        await using (await player.Hold(Key.W))
        {
            await player.Wait(0.6f);
            // The upper bound is left out: this call writes 00 to 07 and the next one 08 to 15.
            await Film(player, "walking", 0, Frames / 2);
            await player.Press(Key.Space);
            await Film(player, "walking", Frames / 2, Frames);
        }

        await player.Press(Key.Space);
        await player.Wait(0.3f);
        await Still(player, "jumping");
        await player.Wait(1);
        await player.Scroll(-20);
        await player.Drag(new(640, 420), new(440, 420), seconds: 0.5f);
        await player.Wait(1);
        await Still(player, "looking");

        await player.Click("Map");
        await player.Wait(1);
        await Still(player, "travel-map");
        await player.Click("Port Verod");
        await player.Until(() => SceneDirector.GetLoaded("PortVerod") != null, within: 20);
        await TravelSteps.ArrivedIn(player, "PortVerod");
        await player.Wait(4);
        // The town's pictures show the place, not the interface.
        await TravelSteps.HideButtons(player);
        await TravelSteps.UntilQuiet(player);
        await LookFrom(player, new(-30, 26, -42), new(0, 2, 14));
        await Still(player, "port-town");
        await LookFrom(player, new(-15, 6.5f, 9), new(0, 0, -3));
        await Still(player, "harbour");
        await LookFrom(player, new(8, 2.2f, 2), new(3.5f, 0.2f, -6));
        await Still(player, "fishing");
    }

    static async Task LookFrom(Playtester player, Vector3 from, Vector3 at)
    {
        await player.Arrange(() =>
        {
            var camera = Camera.Main!;
            // Left on, the brain could move the camera away from the place given here. It stays
            // off afterwards, so each later still needs its own LookFrom.
            camera.Node.Require<Lumora.Engine.Cameras.CameraBrain>().Enabled = false;
            (camera.Node.Position, camera.Node.Rotation) = (from, Quaternion.LookRotation(at - from));
        });
        await player.Wait(0.5f);
    }

    static async Task Still(Playtester player, string name)
    {
        var jpeg = await player.Read(() => Host.Current.CaptureScreen().EncodeJpeg(90));
        await File.WriteAllBytesAsync(Path.Combine(FilmingFact.Folder!, name + ".jpg"), jpeg);
    }

    static async Task Film(Playtester player, string name, int from, int to)
    {
        // An existing folder is accepted, so the second half of a film lands beside the first.
        var folder = Directory.CreateDirectory(Path.Combine(FilmingFact.Folder!, name));
        for (var frame = from; frame < to; frame++)
        {
            var jpeg = await player.Read(() => Host.Current.CaptureScreen().EncodeJpeg(85));
            await File.WriteAllBytesAsync(Path.Combine(folder.FullName, $"{frame:00}.jpg"), jpeg);
            await player.Wait(FrameSeconds);
        }
    }

    /// <summary>Runs only when asked to film, on a tour; otherwise it is skipped.</summary>
    sealed class FilmingFact : FactAttribute
    {
        public static readonly string? Folder = Environment.GetEnvironmentVariable("LUMORA_GUIDEBOOK_FRAMES");

        public FilmingFact()
        {
            // One missing variable is enough to skip.
            if (Folder == null || Environment.GetEnvironmentVariable("LUMORA_TOUR") == null)
                Skip = "Films only for the guidebook's pictures, in the real window.";
        }
    }
}
