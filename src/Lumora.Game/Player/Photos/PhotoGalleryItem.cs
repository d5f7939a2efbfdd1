using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Players;

/// <summary>One photo of the gallery: its picture, and buttons to share, download and delete it.</summary>
public sealed class PhotoGalleryItem : Component
{
    const string DeleteQuestion = "Are you sure you want to delete this photo?";

    public Image image = null!;
    public Widget brokenNote = null!;
    public string photoFilePath = "", thumbnailFilePath = "";
    public Button imageActionsButton = null!, shareButton = null!, downloadButton = null!, deleteButton = null!;

    Bitmap? _picture;

    /// <summary>The item's template, keyed by its name in the pool.</summary>
    public static Template Template { get; } = new("PhotoGalleryItem", Build);

    static Node Build()
    {
        var item = new PhotoGalleryItem
        {
            image = new Image { Radius = 12 }.Sized(272, 153),
            shareButton = IconButton("Share", Icons.Share),
            downloadButton = IconButton("Download", Icons.Copy),
            deleteButton = IconButton("Delete", Icons.Trash, kind: Theme.Danger),
        };
        item.brokenNote = Column(Icon(Icons.Warning, 48), Text("This photo cannot be shown.", Theme.Hint))
            .Aligning(Anchor.Center).Spaced(Theme.TightGap).Floating(Anchor.Center).Inactive();
        // The picture is the button itself, with no face of its own, so that three cards fit a row.
        item.imageActionsButton = new Button().With(Well(Stack(item.image, item.brokenNote)));
        return Card(Column(
                item.imageActionsButton,
                Row(item.shareButton, item.downloadButton, item.deleteButton).Aligning(Anchor.Center))
            .Aligning(Anchor.Center).Spaced(Theme.TightGap))
            .Named("PhotoGalleryItem").With(item);
    }

    /// <summary>Whether a picture could be read for the photo. A damaged one shows none and can still be deleted.</summary>
    public bool HasPicture => _picture != null;

    protected override void OnEnable()
    {
        imageActionsButton.Clicked.Listen(WhileEnabled, ShowActions);
        shareButton.Clicked.Listen(WhileEnabled, Share);
        downloadButton.Clicked.Listen(WhileEnabled, Download);
        deleteButton.Clicked.Listen(WhileEnabled, ConfirmImageDeletion);
    }

    public void SetImage(string path)
    {
        photoFilePath = path;
        thumbnailFilePath = path.Replace("ScreenShot", "Thumbnail", StringComparison.Ordinal);
        _picture?.Dispose();
        _picture = File.Exists(thumbnailFilePath)
            ? PhotoGalleryMenu.LoadImage(thumbnailFilePath)
            : PhotoGalleryMenu.LoadImage(path);
        image.Texture = _picture;
        image.KeepAspect = true;
        brokenNote.Active = _picture == null;
    }

    /// <summary>Shows the photo in the desktop file browser where there is one to open; elsewhere it does nothing.</summary>
    public void ShowActions()
    {
        if (OperatingSystem.IsMacOS())
            PhotoMode.OpenInMacFileBrowser(photoFilePath);
        else if (OperatingSystem.IsWindows())
            PhotoMode.OpenInWinFileBrowser(photoFilePath);
    }

    public void Share() => PhotoSharing.Share(photoFilePath);

    public void Download() => FileDownload.Download(photoFilePath);

    public void ConfirmImageDeletion() => GenericDialogMenu.Show(DeleteQuestion, DeleteFile);

    public void DeleteFile()
    {
        if (!File.Exists(photoFilePath))
        {
            Log.Error("Screenshot does not exist.");
            return;
        }
        try
        {
            File.Delete(photoFilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("File Deleting Error: " + error.Message);
            return;
        }
        PhotoGalleryMenu.Instance.IfAlive()?.UpdatePhotoGrid();
        Log.Info("Screenshot Deleted.");
    }

    protected override void OnDestroy()
    {
        image.Texture = null;
        _picture?.Dispose();
    }
}
