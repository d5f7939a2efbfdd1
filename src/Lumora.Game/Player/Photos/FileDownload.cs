namespace Lumora.Game.Players;

/// <summary>Prepares a photo for download: its JPEG encoding and its file name, which nothing takes further yet.</summary>
public static class FileDownload
{
    public static void Download(string path)
    {
        using var picture = PhotoGalleryMenu.LoadImage(path);
        if (picture == null)
            return;
        _ = (picture.EncodeJpeg(), Path.GetFileName(path));
    }
}
