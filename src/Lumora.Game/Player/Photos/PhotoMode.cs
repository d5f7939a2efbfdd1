/*
 * Runs photo mode from entry to exit and turns slider values into camera and picture settings.
 * Activate wires the listeners once, finds the character and main camera, builds or reuses a
 * PhotoCameraRig, and then switches the camera brain, orbit priority and post-processing together.
 * Slider methods scale their value with Map and write it through OnRig to the rig's orbit or
 * volume. What entry changes on the project's camera is kept in fields, from which leaving
 * restores it. While the sticker controller is active, Update feeds it the inputs, and reset, grid
 * and interface toggles are refused.
 */
using Lumora.Engine.Cameras;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.World;

namespace Lumora.Game.Players;

/// <summary>
/// Photo mode's controller: an orbit camera round the local character, the sliders' lens, grade and offsets, the
/// filter, frames, grid and vignette, and the taking of the picture. The multiplayer world runs on meanwhile.
/// </summary>
public sealed partial class PhotoMode : Component
{
    const int LivePriority = 99;
    const int RestingPriority = 1;
    const float StartingHeight = 0.7f;
    static readonly TimeSpan CutLength = TimeSpan.FromMilliseconds(100);

    // Authored with the menu.
    public Widget photoModeMenus = null!;
    public Widget photoModeGrid = null!;
    public PhotoModeStickerController stickerController = null!;
    public Image photoModeVignette = null!;
    public Button takeScreenshotButton = null!, resetButton = null!, freezeButton = null!;
    public Widget photoModeUI = null!;
    public PhotoModeInputs photoModeInputs = null!;
    public CustomInputProvider? cameraInputProvider;
    /// <summary>
    /// Zero-based positions among the active sliders as Sliders lists them, so hiding or moving a
    /// slider shifts which ones are skipped.
    /// </summary>
    public List<int> sliderIndexesToSkipReset = [];

    public MinMax viewRoll = new(-90, 90);
    public MinMax rotation = new(-180, 180);
    public MinMax height = new(0, 1);
    /// <summary>
    /// Runs downwards on purpose of Map: a slider at its minimum gives 3 and at its maximum -3.
    /// </summary>
    public MinMax camDist = new(3, -3);
    public MinMax focusDistance = new(0.1f, 20);
    public MinMax aperture = new(1, 32);
    public MinMax focalLength = new(1, 300);
    public MinMax exposure = new(-3, 3);
    public MinMax contrast = new(-50, 50);
    public MinMax saturation = new(-100, 100);
    public MinMax vignette = new(-1, 1);
    public MinMax verticalOffset = new(-1, 1);
    public MinMax horizontalOffset = new(-1, 1);

    /// <summary>
    /// The brain found at the last entry, with the update method and blend style that AdjustBrain
    /// read from it, to be put back on leaving.
    /// </summary>
    CameraBrain? projectCinemachineBrain;
    UpdateMethod projectCmUpdate;
    BlendStyle projectCmBlend;
    Camera? camera;
    Node? playerObject;
    PhotoCameraRig? _rig;
    bool photoModeOn, initialized, defaultPostProcessing;
    Widget? photoModeFrame;
    Color vignetteColor = Color.Clear;

    // The filter chosen last, which only the volume of an open photo mode draws.
    ScreenShader _filter = ScreenShader.Unlit;

    public bool IsOn => photoModeOn;

    /// <summary>The file of the last photo written, or null.</summary>
    public string? LastPhoto { get; private set; }

    /// <summary>The camera that photo mode looks through, while there is a character to look at.</summary>
    public OrbitCamera? PhotoCamera => _rig?.Orbit;

    public PostProcessVolume? Volume => _rig?.Volume;

    /// <summary>
    /// Whether there is a local character and a main camera to enter with. Both are looked up each time, since a
    /// travel replaces them; the menu refuses to open without them.
    /// </summary>
    public bool CanActivate => FindPlayer() != null && Camera.Main != null;

    /// <summary>Enters or leaves photo mode. Entering without a character or a camera does nothing.</summary>
    public bool Activate(bool active)
    {
        // Wiring waits for the first call, and the flag keeps later calls from adding the same
        // listeners again.
        if (!initialized)
            Initialize();
        // Checked before anything visible changes, so a refused entry leaves the camera and
        // interface as they were. Leaving skips the search and works with the subjects of the last
        // entry.
        if (active && !FindSubjects())
            return false;

        // A reused rig still stands where the character was before, so it is moved first. The
        // heading relative to the character's front is kept.
        if (_rig is { IsAlive: true } rig && playerObject.Exists())
            rig.FollowCharacter(playerObject);
        // Must come before ResetValues and SelectFirstSlider, which see only sliders that are
        // active in the hierarchy.
        photoModeUI.Active = active;
        AdjustBrain(active);
        if (active)
        {
            ResetValues();
            photoModeOn = true;
            if (_rig != null)
                _rig.Orbit.Priority = LivePriority;
            SelectFirstSlider();
        }
        else
        {
            // The rig is kept for the next entry and only goes back to the priority that it was
            // built with.
            photoModeOn = false;
            if (_rig.Exists())
                _rig!.Orbit.Priority = RestingPriority;
        }

        SwitchPostProcessing(active);
        return true;
    }

    void Initialize()
    {
        takeScreenshotButton.Clicked.Listen(WhileAlive, TakeScreenshot);
        resetButton.Clicked.Listen(WhileAlive, ResetValues);
        freezeButton.Clicked.Listen(WhileAlive, PauseUnpause);

        photoModeInputs.ResetEvent.Listen(WhileAlive, ResetValues);
        photoModeInputs.ToggleGridEvent.Listen(WhileAlive, ToggleGrid);
        photoModeInputs.ToggleInterfaceEvent.Listen(WhileAlive, ToggleUI);
        photoModeInputs.SubmitEvent.Listen(WhileAlive, stickerController.StampSticker);
        photoModeInputs.SwapStickerEvent.Listen(WhileAlive, () => stickerController.ChangeStickerSprite(1));
        photoModeInputs.DeleteStickerEvent.Listen(WhileAlive, stickerController.DeleteSticker);
        photoModeInputs.FlipStickerEvent.Listen(WhileAlive, () => stickerController.FlipSticker(false));
        photoModeInputs.PauseUnpauseEvent.Listen(WhileAlive, PauseUnpause);
        photoModeInputs.TakeScreenshotEvent.Listen(WhileAlive, TakeScreenshot);

        // Hides an interface that was authored visible, so that a first entry that is refused does
        // not leave it on the screen.
        if (photoModeUI.Active)
            photoModeUI.Active = false;
        initialized = true;
    }

    // A kept menu outlives a travel, which brings a new character, camera and scene: so each entry looks again.
    bool FindSubjects()
    {
        playerObject = FindPlayer();
        camera = Camera.Main;
        if (playerObject == null || camera == null)
        {
            Log.Warning("Photo mode needs the local character and a camera, and there is not both.");
            return false;
        }

        projectCinemachineBrain = camera.Node.Get<CameraBrain>();
        // The rig lives in the character's scene, not under this menu. One that is gone or belongs
        // to another scene is replaced, and a surviving old one is destroyed first so that two
        // never remain.
        if (!_rig.Exists() || _rig!.Node.Scene != playerObject.Scene)
        {
            if (_rig.Exists())
                _rig!.Node.Destroy();
            _rig = PhotoCameraRig.Build(playerObject, cameraInputProvider);
        }
        return true;
    }

    static Node? FindPlayer() => CharacterManager.Instance.IfAlive()?.PlayerCharacterTransform;

    void AdjustBrain(bool entering)
    {
        if (projectCinemachineBrain is not { IsAlive: true } brain)
            return;
        // Saved before the lines below overwrite them.
        if (entering)
            (projectCmUpdate, projectCmBlend) = (brain.UpdateMethod, brain.BlendStyle);

        brain.IgnoreTimeScale = entering;
        (brain.UpdateMethod, brain.BlendStyle) = entering
            ? (UpdateMethod.Smart, BlendStyle.Cut)
            : (projectCmUpdate, projectCmBlend);
        var blendTime = brain.BlendTime;
        // A blend time of zero makes the change of camera a cut both ways; the value read just
        // before comes back after 100 milliseconds.
        brain.BlendTime = 0;
        RestoreBlendTime(brain, blendTime).Forget("Restoring the camera's blend time");
    }

    static async Task RestoreBlendTime(CameraBrain brain, float blendTime)
    {
        await Wait.Milliseconds(CutLength.TotalMilliseconds);
        // The brain may have been destroyed during the wait.
        if (brain.IsAlive)
            brain.BlendTime = blendTime;
    }

    void SwitchPostProcessing(bool on)
    {
        if (camera is { IsAlive: true } main)
        {
            if (on)
                defaultPostProcessing = main.PostProcessing;
            // Always on in photo mode. On leaving, the first operand is false, so the camera gets
            // back the setting saved at entry.
            main.PostProcessing = on || defaultPostProcessing;
        }
        // The volume draws only in photo mode; the filter stays chosen for the next time.
        if (_rig.Exists())
        {
            _rig!.Volume.Enabled = on;
            _rig.Volume.Filter.Shader = _filter;
        }
    }

    void SelectFirstSlider()
    {
        // Passing through null makes the selection a change even if the first slider was already
        // selected.
        Ui.Selected = null;
        Ui.Selected = Sliders().FirstOrDefault();
    }

    /// <summary>The active sliders of the menus, in the order that they are laid out.</summary>
    IEnumerable<Slider> Sliders() =>
        photoModeMenus.GetAllInChildren<Slider>().Where(slider => slider.IsActiveInHierarchy);

    public void ResetValues()
    {
        // Returns before anything is touched, so a reset cannot take away stickers that are being
        // placed.
        if (stickerController.IsActive())
            return;

        if (_rig.Exists())
        {
            _rig!.Orbit.Offset = Vector3.Zero;
            _rig.Orbit.Vertical = StartingHeight;
            // The middle of -180 to 180 is 0, which on the rig's scale looks the character in the
            // face.
            _rig.Horizontal = rotation.Middle;
        }
        stickerController.ResetStickers();
        stickerController.ToggleStickerMode(false);

        var index = 0;
        // The list is taken before any value changes, so a slider's handlers can alter the menus
        // without disturbing the loop.
        foreach (var slider in Sliders().ToList())
        {
            if (!sliderIndexesToSkipReset.Contains(index))
                slider.Value = 0;
            // Counts skipped sliders too, since the indexes are positions in the full list.
            index++;
        }
        if (photoModeMenus.Alpha == 0)
            ToggleUI();
        _filter = ScreenShader.Unlit;
        // Written straight to the volume as well as to the field, because SwitchPostProcessing
        // copies the field only on entering and leaving.
        if (Volume != null)
            Volume.Filter.Shader = _filter;
        if (Ui.Selected is { } selected)
        {
            Ui.Selected = null;
            Ui.Selected = selected;
        }
    }

    public void ToggleUI()
    {
        if (!photoModeOn || stickerController.IsActive())
            return;
        // Hides by alpha and not by Active, so the sliders stay active in the hierarchy and a
        // reset still finds them. Interactable follows, or invisible controls would still take
        // input.
        photoModeMenus.Alpha = photoModeMenus.Alpha == 0 ? 1 : 0;
        photoModeMenus.Interactable = photoModeMenus.Alpha > 0;
    }

    public void ToggleGrid()
    {
        if (!photoModeOn || stickerController.IsActive())
            return;
        photoModeGrid.Active = !photoModeGrid.Active;
    }

    /// <summary>Nothing: the world never freezes in photo mode, as others share it.</summary>
    public void PauseUnpause() { }

    public void PauseGame() { }

    public void ResumeGame() { }

    protected override void Update()
    {
        if (stickerController.IsActive())
        {
            stickerController.MoveStickers(photoModeInputs.moveAxis.X, photoModeInputs.moveAxis.Y);
            stickerController.RotateStickers(photoModeInputs.modifier1_value);
            stickerController.ScaleStickers(photoModeInputs.modifier2_value);
        }
    }

    /// <summary>
    /// Scales the slider's position within its own limits to the given range. For a slider from -1
    /// to 1 at 0.5 the fraction is 0.75, which on camDist gives 3 - 0.75 * 6 = -1.5. A slider with
    /// equal limits counts as 0, which avoids dividing by zero.
    /// </summary>
    static float Map(Slider slider, MinMax range) =>
        range.Lerp(slider.Max == slider.Min ? 0 : (slider.Value - slider.Min) / (slider.Max - slider.Min));

    /// <summary>
    /// Drops the change when the rig is missing or destroyed, so sliders may report values outside
    /// photo mode.
    /// </summary>
    void OnRig(Action<PhotoCameraRig> change)
    {
        if (_rig.Exists())
            change(_rig!);
    }

    public void ViewRoll(Slider slider) => OnRig(rig => rig.Orbit.Roll = Map(slider, viewRoll));

    public void ChangeXAxis(Slider slider) => OnRig(rig => rig.Horizontal = Map(slider, rotation));

    public void ChangeYAxis(Slider slider) => OnRig(rig => rig.Orbit.Vertical = Map(slider, height));

    /// <summary>
    /// Replaces only Z, since this slider and the two offset sliders below share one vector.
    /// </summary>
    public void CameraDistance(Slider slider) => OnRig(rig => rig.Orbit.Offset = rig.Orbit.Offset with { Z = Map(slider, camDist) });

    public void ChangeOffsetVertical(Slider slider) =>
        OnRig(rig => rig.Orbit.Offset = rig.Orbit.Offset with { Y = Map(slider, verticalOffset) });

    public void ChangeOffsetHorizontal(Slider slider) =>
        OnRig(rig => rig.Orbit.Offset = rig.Orbit.Offset with { X = Map(slider, horizontalOffset) });

    public void FocusDistance(Slider slider) => OnRig(rig => rig.Volume.FocusDistance = Map(slider, focusDistance));

    public void Aperture(Slider slider) => OnRig(rig => rig.Volume.Aperture = Map(slider, aperture));

    public void FocalLength(Slider slider) => OnRig(rig => rig.Volume.FocalLength = Map(slider, focalLength));

    public void Exposure(Slider slider) => OnRig(rig => rig.Volume.PostExposure = Map(slider, exposure));

    public void Contrast(Slider slider) => OnRig(rig => rig.Volume.Contrast = Map(slider, contrast));

    public void Saturation(Slider slider) => OnRig(rig => rig.Volume.Saturation = Map(slider, saturation));

    public void Vignette(Slider slider)
    {
        var target = Map(slider, vignette);
        // The slider's sign picks the tint and the distance from zero the opacity. On a slider
        // from -1 to 1, -0.5 gives Midnight at alpha 0.5, and 0 gives a fully transparent
        // Midnight.
        var tint = slider.Value > 0 ? Palette.Milk : Palette.Midnight;
        vignetteColor = tint.WithAlpha(MathF.Abs(target));
        photoModeVignette.Color = vignetteColor;
    }

    public void ChangeFilter(ScreenShader shader)
    {
        // Remembered even without a rig; SwitchPostProcessing hands it to the volume later.
        _filter = shader;
        if (Volume != null)
            Volume.Filter.Shader = shader;
    }

    public void ChangeFrame(Widget frame)
    {
        // The old frame is hidden before the new one is shown, so choosing the same frame again
        // leaves it visible.
        if (photoModeFrame != null)
            photoModeFrame.Active = false;
        photoModeFrame = frame;
        frame.Active = true;
    }

    public void ResetFrame()
    {
        // The field keeps the hidden frame, which the next ChangeFrame merely hides once more.
        if (photoModeFrame != null)
            photoModeFrame.Active = false;
    }

    public void ChangePose(string pose) => EventManager.TriggerEvent(Events.ChangePhotoPose, pose);

    public void ChangeExpression(string expression) =>
        EventManager.TriggerEvent(Events.ChangeCharacterExpression, expression);

    /// <summary>From -0.5 for midnight through 0 for noon to 0.5 for the next midnight, on the in-game date.</summary>
    public void ChangeTimeOfDay(float value)
    {
        if (TimeOfDayHandler.Instance.IfAlive() is not { } clock)
            return;
        // Counting from the date's midnight, not the current time, makes the result depend on the
        // slider alone within a day: 0.25 gives 1440 * 0.75 = 1080 minutes, or 18:00.
        var midnight = clock.GetTimeOfDay().Date;
        clock.SetTimeOfDay(midnight.AddMinutes(1440 * (value + 0.5f)));
    }

    protected override void OnDestroy()
    {
        // The rig sits in the character's scene, so it would outlive this component if it were not
        // destroyed here.
        if (_rig.Exists())
            _rig!.Node.Destroy();
    }
}
