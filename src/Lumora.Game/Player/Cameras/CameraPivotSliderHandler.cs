using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>
/// The slider that sets how far the camera stands. On the first run it eases the view out to where a newcomer sees
/// the island around them, then welcomes them.
/// </summary>
public sealed class CameraPivotSliderHandler : Component
{
    const float SlideSpeed = 0.15f;
    public const string WelcomeText = "Welcome to Lumora!";

    public Slider slider = null!;
    public bool initialAdjustmentDone;
    public Widget? smoothCameraToggleButton;
    public float initialZoomPercentage = 0.6f;
    public float smoothCameraToggleDirection;
    public bool smoothCameraToggleEnabled;

    /// <summary>The slider of the heads-up display that is up, which the follow camera sizes itself by.</summary>
    public static CameraPivotSliderHandler? Current { get; private set; }

    /// <summary>Starts the slider towards one end, and the next call towards the other.</summary>
    public void EnableSmoothCameraToggle()
    {
        smoothCameraToggleEnabled = true;
        smoothCameraToggleDirection = smoothCameraToggleDirection == 0 ? 1 : 0;
    }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
    }

    protected override void Update()
    {
        if (!initialAdjustmentDone)
        {
            if (slider.Value > initialZoomPercentage)
            {
                slider.Value -= SlideSpeed * Time.Delta;
                return;
            }
            EventManager.TriggerEvent(Events.NewQuestStarted, WelcomeText);
            initialAdjustmentDone = true;
        }

        if (smoothCameraToggleEnabled)
            SlideToggle();
    }

    void SlideToggle()
    {
        smoothCameraToggleDirection = slider.Value > 0 ? 0 : 1;
        slider.Value = Scalar.MoveTowards(slider.Value, smoothCameraToggleDirection, SlideSpeed * Time.Delta);
        if (slider.Value == smoothCameraToggleDirection)
            smoothCameraToggleEnabled = false;
    }
}
