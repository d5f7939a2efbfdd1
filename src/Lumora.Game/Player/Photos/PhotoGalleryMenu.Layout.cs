/*
 * Builds the gallery's window and fills the fields that the menu's other methods use: emptyNote,
 * galleryContainer and exitButton.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Players;

public sealed partial class PhotoGalleryMenu
{
    /// <summary>
    /// Starts inactive; UpdatePhotoGrid shows it when the folder holds no photos.
    /// </summary>
    Widget emptyNote = null!;

    protected override Widget Layout()
    {
        var window = Window("Photo Gallery", onClose: null,
            Column(
                    emptyNote = Column(
                            Icon(Icons.Gallery, 72),
                            Text("No photos yet. Open photo mode from the HUD and press Take Photo.",
                                Theme.Hint with { Alignment = Engine.Text.TextAlignment.Center }))
                        .Aligning(Anchor.Center).Spaced(Theme.Gap).Inactive(),
                    Scroll(galleryContainer = Grid(columns: 3)).AtMost(height: 500).Growing())
                .Spaced(Theme.Gap))
            .PanelSized(1000);
        // The window gets no onClose handler, because OnEnable attaches OnExitButtonPressed to
        // this button.
        exitButton = window.CloseButton;
        exitButton.Active = true;
        return window;
    }
}
