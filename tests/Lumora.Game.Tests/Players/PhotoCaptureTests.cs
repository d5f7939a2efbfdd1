using Lumora.Engine.Cameras;
using Lumora.Engine.Input;
using Lumora.Game.Players;
using Lumora.Game.Tests.Backend;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Players;

public class PhotoCaptureTests : BackendTest
{
    public PhotoCaptureTests()
    {
        Manager.Player!.Id = "p1";
        Server.Answer("datapoints/add", Generic(true, "Data point added"));
        Spawn(UIManager.Create([PhotoModeTests.Menu])).Require<UIManager>().Initialize();
        Spawn(new Node("Input").With(new ActionMapChanger()));
        Spawn(new Node("Camera").With(new Camera(), new CameraBrain()));
        var character = Spawn(new Node("Characters").With(new CharacterManager())).Add(new Node("Character"));
        Step();
        // The character must be registered before the menu is shown, because photo mode does not
        // open without one.
        CharacterManager.Instance!.SpawnLocalPlayerUtilities(character);
        Loop.Invoke(PhotoModeMenu.Show);
        Step();
    }

    static PhotoMode Mode => PhotoModeMenu.Instance!.photoMode;

    /// <summary>
    /// The toast may still be waiting behind another one, so both the one on screen and the queue
    /// are searched.
    /// </summary>
    static bool Toasted => UIManager.Instance!.ToastHandler!.Showing?.Message.PlainText == PhotoMode.PhotoTakenText
        || UIManager.Instance.ToastHandler.Waiting.Any(toast => toast.Message.PlainText == PhotoMode.PhotoTakenText);

    void TakePhoto()
    {
        // Down and up are reported separately with time in between, so the loop sees a complete
        // key press.
        foreach (var down in (bool[])[true, false])
        {
            Devices.Keyboard.Report(Key.Space, down);
            Settle(1);
        }
        Settle(30);
    }

    List<string> Reported() =>
        [.. Server.Requests.Where(request => request.Path == "datapoints/add").Select(request => request.Query)];

    [Fact]
    public void A_photo_is_toasted_and_counted_once_its_file_is_written()
    {
        TakePhoto();
        Assert.True(File.Exists(Mode.LastPhoto));
        Assert.StartsWith(PhotoMode.PhotoFolder + PhotoMode.PhotoPrefix + "_", Mode.LastPhoto);
        Assert.Single(Reported(), query => query.Contains("name=PhotoTaken"));
        Assert.True(Toasted);
        // The menu must be visible again after the photo, here and also when the writing fails.
        Assert.True(PhotoModeMenu.Instance!.visualParent.Active);
    }

    [Fact]
    public void A_photo_that_cannot_be_written_is_logged_and_neither_toasted_nor_counted()
    {
        // A file stands where the folder should be.
        File.WriteAllText(PhotoMode.PhotoFolder.TrimEnd('/'), "");
        TakePhoto();
        // A failed write is logged once and ends there: no path is kept and nothing is counted,
        // since both the toast and the data point depend on the file.
        Assert.Single(TakeErrors(), error => error.Contains("could not be written"));
        Assert.Null(Mode.LastPhoto);
        Assert.Empty(Reported());
        Assert.False(Toasted);
        Assert.True(PhotoModeMenu.Instance!.visualParent.Active);
    }
}
