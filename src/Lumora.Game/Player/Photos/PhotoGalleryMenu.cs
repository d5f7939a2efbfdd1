using Lumora.Engine.Hosting;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.Players;

/// <summary>The photos of the photo folder as a grid, rebuilt from the folder at every opening and deletion.</summary>
public sealed partial class PhotoGalleryMenu : SimpleMenu<PhotoGalleryMenu>
{
    const int MostPooledItems = 2000;

    public Button exitButton = null!;
    public Template photoGalleryItemPrefab = PhotoGalleryItem.Template;
    public Widget galleryContainer = null!;

    public override void OnBackPressed() => OnExitButtonPressed();

    protected override void OnEnable()
    {
        exitButton.Clicked.Listen(WhileEnabled, OnExitButtonPressed);
        UpdatePhotoGrid();
        ActionMapChanger.DisableActiveActionMap();
    }

    public void OnExitButtonPressed()
    {
        Hide();
        ActionMapChanger.EnableActiveActionMap();
    }

    /// <summary>The photos' files, in the order that the folder lists them.</summary>
    public static IReadOnlyList<string> PhotoFiles()
    {
        if (!Directory.Exists(Host.Current.DataFolder))
            return [];
        Directory.CreateDirectory(PhotoMode.PhotoFolder);
        return Directory.GetFiles(PhotoMode.PhotoFolder, "LumoraVantorScreenShot*");
    }

    public void UpdatePhotoGrid()
    {
        galleryContainer.DestroyChildren();
        var files = PhotoFiles();
        var pools = ObjectPoolManager.Instance.IfAlive();
        pools?.CreateNewPool(photoGalleryItemPrefab, files.Count, MostPooledItems);
        foreach (var file in files)
        {
            var item = pools?.GetObject(photoGalleryItemPrefab) ?? photoGalleryItemPrefab.Build();
            item.SetParent(galleryContainer, keepWorldPose: false);
            item.Require<PhotoGalleryItem>().SetImage(file);
        }
        emptyNote.Active = files.Count == 0;
    }

    /// <summary>The decoded picture of a file, or null when there is none or it cannot be read as a picture.</summary>
    public static Bitmap? LoadImage(string path)
    {
        Log.Info("Loading image " + path);
        if (!File.Exists(path))
            return null;
        Log.Info("file exists");
        try
        {
            return Bitmap.Decode(Path.GetFileName(path), File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"The photo {path} cannot be shown: {error.Message}");
            return null;
        }
    }
}
