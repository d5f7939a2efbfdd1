/*
 * Shows a page's video or still picture in an overlay: Show picks one of the two images and ties
 * the close button to the page's resume action, and Hide stops the video and switches the overlay
 * off.
 */
using Lumora.Engine.UI;

namespace Lumora.Game.Quests;

/// <summary>A page's picture enlarged over the guidebook, until it is closed.</summary>
public sealed class GuidebookBigView : Component
{
    public required Widget visualParent;
    public required Button closeButton;
    public required FramePlayer videoPlayer;
    public required Image image, videoImage;

    public bool IsShown => visualParent.Active;

    /// <param name="resume">Plays the page's own picture on once this one closes.</param>
    public void Show(GuidebookPage guidebookPage, Action resume)
    {
        visualParent.Active = true;
        if (guidebookPage.HasVideo)
        {
            image.Active = false;
            videoPlayer.url = guidebookPage.VideoUrl;
            videoImage.Active = true;
            videoPlayer.Play();
        }
        else if (guidebookPage.StillImage != null)
        {
            image.Texture = guidebookPage.StillImage;
            (image.Active, videoImage.Active) = (true, false);
        }
        else
        {
            // A page with neither picture leaves nothing to enlarge.
            Hide();
            return;
        }

        // Otherwise the resume action of the picture shown before would run as well.
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(() =>
        {
            resume();
            Hide();
        });
    }

    public void Hide()
    {
        // Stopping rewinds: setting the same url again would not.
        if (videoPlayer.IsPlaying)
            videoPlayer.Stop();
        visualParent.Active = false;
    }
}
