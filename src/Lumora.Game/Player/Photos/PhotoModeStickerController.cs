/*
 * Runs sticker mode over widgets that must be assigned before OnCreate, which collects the slots
 * and remembers the starting sizes. ToggleStickerMode is the way in and out: it swaps the menus
 * for the sticker canvas and listens for the exit action only while the mode is on. The move, turn
 * and scale methods change the cursor and preview, and StampSticker copies their state into the
 * slot at stickerAmountCount. That index always names the slot the next stamp will use.
 */
using Lumora.Engine.Input;
using Lumora.Engine.UI;

namespace Lumora.Game.Players;

/// <summary>
/// Sticker mode: a cursor carries the chosen sticker over the picture, turns, grows and mirrors it, and each stamp
/// leaves a copy in the next slot of the overlay, which the photo then captures.
/// </summary>
public sealed class PhotoModeStickerController : Component
{
    const float Widest = 1024;
    const float Narrowest = 50;

    public List<Widget> objectsToDisable = [];
    public InputAction? exitStickerModeAction;
    public InfoBarController infoBarController = null!;
    public Widget stickerOverlay = null!;
    public Widget stickerCanvas = null!;
    public Widget stickerCursor = null!;
    public Image stickerPreview = null!;
    public Image prevSticker = null!, currentSticker = null!, nextSticker = null!;
    public Button stickerActivateButton = null!;
    public float stickerCursorSpeed = 420, stickerRotateSpeed = 120, stickerScaleSpeed = 260;
    public Texture[] stickerSprites = [];

    bool stickerModeOn;
    int stickerAmountCount, stickerSpriteCount;
    Image[] stickerPool = [];
    bool originalMirror;
    Vector2 originalCursorSize, originalPreviewSize;
    /// <summary>
    /// Lives from entering sticker mode to the next toggle, and holds the exit action's listener.
    /// </summary>
    Lifetime? _listening;

    public int NextSlot => stickerAmountCount;
    public int ChosenSticker => stickerSpriteCount;
    public IReadOnlyList<Image> Slots => stickerPool;

    protected override void OnCreate()
    {
        stickerActivateButton.Clicked.Listen(WhileAlive, () => ToggleStickerMode(true));
        // The order found here is the order in which stamps fill the slots; the filter keeps the
        // overlay itself out of the pool.
        stickerPool = [.. stickerOverlay.GetAllInChildren<Image>().Where(slot => slot != stickerOverlay)];
        // Taken before the player can change anything, since ResetStickers returns to these
        // values.
        originalMirror = stickerPreview.MirrorX;
        originalCursorSize = SizeOf(stickerCursor);
        originalPreviewSize = SizeOf(stickerPreview);
        stickerCanvas.Alpha = 0;
    }

    public bool IsActive() => stickerModeOn;

    public void ToggleStickerMode(bool on)
    {
        stickerModeOn = on;
        infoBarController.StickerModeActivation(on);
        foreach (var hidden in objectsToDisable)
            hidden.Active = !on;
        UpdateStickerGallery();
        stickerCanvas.Alpha = on ? 1 : 0;

        // Ended on every toggle, so that switching on twice does not leave two listeners on the
        // exit action.
        _listening?.End();
        _listening = null;
        if (on && exitStickerModeAction != null)
        {
            _listening = new Lifetime(this);
            exitStickerModeAction.Performed.Listen(_listening, _ => ExitStickerMode());
        }
    }

    public void ExitStickerMode() => ToggleStickerMode(false);

    // The remainder that is never negative, so that one before the first is the last.
    int Wrap(int index) => stickerSprites.Length == 0 ? 0 : ((index % stickerSprites.Length) + stickerSprites.Length) % stickerSprites.Length;

    /// <summary>
    /// Takes an index outside the range, so the gallery can ask for the neighbours directly: with
    /// five sprites, -1 gives sprite 4 and 5 gives sprite 0. Null when there are no sprites.
    /// </summary>
    Texture? Sprite(int index) => stickerSprites.Length == 0 ? null : stickerSprites[Wrap(index)];

    public void ChangeStickerSprite(int step)
    {
        if (!stickerModeOn)
            return;
        // Only the sign of the step counts, so a large scroll value still moves on by one.
        stickerSpriteCount = Wrap(stickerSpriteCount + Math.Sign(step));
        stickerPreview.Texture = Sprite(stickerSpriteCount);
        UpdateStickerGallery();
    }

    public void UpdateStickerGallery()
    {
        stickerPreview.Texture = currentSticker.Texture = Sprite(stickerSpriteCount);
        prevSticker.Texture = Sprite(stickerSpriteCount - 1);
        nextSticker.Texture = Sprite(stickerSpriteCount + 1);
    }

    /// <summary>
    /// Scaled by frame time, so speed does not depend on frame rate: at 420, a full push moves the
    /// cursor 7 in a sixtieth of a second.
    /// </summary>
    public void MoveStickers(float x, float y) =>
        stickerCursor.LocalPosition += new Vector3(x, y, 0) * Time.RealDelta * stickerCursorSpeed;

    public void RotateStickers(float direction) =>
        stickerCursor.LocalRotation *= Quaternion.Euler(0, 0, -Time.RealDelta * direction * stickerRotateSpeed);

    public void ScaleStickers(float direction)
    {
        var width = SizeOf(stickerPreview).X;
        // Tested before the step, so the last one may pass the limit slightly: from 1020, a
        // sixtieth of a second adds about 4.3 and gives 1024.3, and the next call stops.
        if ((direction == 1 && width >= Widest) || (direction == -1 && width <= Narrowest))
            return;
        var growth = Time.RealDelta * direction * stickerScaleSpeed;
        Resize(stickerCursor, SizeOf(stickerCursor) + new Vector2(growth));
        Resize(stickerPreview, SizeOf(stickerPreview) + new Vector2(growth));
    }

    static Vector2 SizeOf(Widget widget) => new(widget.Width ?? 0, widget.Height ?? 0);

    static void Resize(Widget widget, Vector2 size) => (widget.Width, widget.Height) = (size.X, size.Y);

    public void FlipSticker(bool reset)
    {
        // A reset is let through with the mode off, because ResetStickers does not depend on the
        // mode.
        if (!stickerModeOn && !reset)
            return;
        stickerPreview.MirrorX = reset ? originalMirror : !stickerPreview.MirrorX;
    }

    public void StampSticker()
    {
        if (!stickerModeOn || stickerPool.Length == 0)
            return;
        // When the index has wrapped round, this slot may still hold an old stamp, which is
        // overwritten.
        var slot = stickerPool[stickerAmountCount];
        slot.LocalPosition = stickerCursor.LocalPosition;
        slot.LocalRotation = stickerCursor.LocalRotation;
        (slot.Width, slot.Height) = (stickerPreview.Width, stickerPreview.Height);
        slot.MirrorX = stickerPreview.MirrorX;
        slot.Texture = stickerPreview.Texture;
        // Makes the stamp visible and also marks the slot as used, since IsEmpty looks only at the
        // colour.
        slot.Color = Color.White;
        stickerAmountCount = (stickerAmountCount + 1) % stickerPool.Length;
    }

    public void DeleteSticker()
    {
        if (!stickerModeOn || stickerPool.Length == 0)
            return;
        // The latest stamp is one before the next slot; from slot 0 that is the last one, 11 of
        // 12. If it is empty, nothing changes.
        var index = stickerAmountCount - 1 < 0 ? stickerPool.Length - 1 : stickerAmountCount - 1;
        if (IsEmpty(stickerPool[index]))
            return;
        // Steps back so that the next stamp fills the freed slot, and another delete takes the
        // stamp before it.
        stickerAmountCount = index;
        stickerPool[index].Color = Color.Clear;
    }

    public static bool IsEmpty(Image slot) => slot.Color == Color.Clear;

    public void ResetStickers()
    {
        FlipSticker(true);
        foreach (var slot in stickerPool)
            slot.Color = Color.Clear;
        // Set before the gallery is refreshed below, which reads it to choose the three pictures.
        stickerSpriteCount = 0;
        stickerCursor.LocalPosition = Vector3.Zero;
        stickerCursor.LocalRotation = Quaternion.Identity;
        Resize(stickerCursor, originalCursorSize);
        Resize(stickerPreview, originalPreviewSize);
        UpdateStickerGallery();
    }
}
