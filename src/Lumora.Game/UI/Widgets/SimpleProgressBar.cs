/*
 * Turns a value within a range into the fill of two stacked bars, their colours and a label.
 * SetValue stores the numbers and calls Fill, which either sets both fills at once or starts the
 * Filling routine; Dress sets the colours separately. The value held before the latest SetValue is
 * kept as the start of the motion, so enabling the component runs that motion again.
 */
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>
/// A bar of two fills with a value label. A rise moves the second fill ahead and the main one after it; a fall moves
/// the main fill first and lets the second trail.
/// </summary>
public sealed class SimpleProgressBar : Component
{
    Routine? _fillCoroutine;

    public required ProgressBar FillImage { get; init; }
    public ProgressBar? FillAltImage { get; init; }
    public required Label TextLabel { get; init; }
    public Color FillColorInProgress { get; init; } = Palette.Teal;
    public Color FillColorFull { get; init; } = Palette.Grass;
    public Color TextColorInProgress { get; init; } = Palette.Ink;
    public Color TextColorFull { get; init; } = Palette.Fern;
    public string FullText { get; init; } = "MAX";
    public float FillDuration { get; init; } = 0.5f;

    public int MinValue { get; private set; }
    public int MaxValue { get; private set; } = 100;
    public int CurrentValue { get; private set; }

    bool _alreadyComplete;
    int _previousValue;

    /// <summary>Builds a bar of the kit with this on it.</summary>
    public static ProgressBar Make(out SimpleProgressBar bar, Color? color = null)
    {
        var alt = Kit.Bar(0, Palette.Gold);
        var main = Kit.Bar(0, color ?? Palette.Teal);
        var label = Kit.Text(style: Theme.Caption with { Size = 15 });
        // The second fill is the root that callers place; the main one lies over it with its track
        // cleared, so the gold shows wherever the second fill is ahead.
        alt.With(main.Floating(Anchor.Fill), label.Anchored(Anchor.Center));
        (main.Track, main.Inset) = (default, 0);
        alt.Add(bar = new SimpleProgressBar { FillImage = main, FillAltImage = alt, TextLabel = label });
        return alt;
    }

    public void SetValue(int value, int min = 0, int max = 100)
    {
        _previousValue = CurrentValue;
        (MinValue, MaxValue, CurrentValue) = (min, max, value);
        Fill();
        // At 100 of 100 the label reads 100/100 until SetAlreadyComplete has been called, and
        // FullText after that. The flag is read only here, so set it before the value.
        var full = value >= max && _alreadyComplete;
        Dress(full);
        TextLabel.Text = full ? FullText : $"{value}/{max}";
    }

    /// <summary>Shows the full state now; the fill follows at the next fill.</summary>
    public void SetDone()
    {
        Dress(true);
        (CurrentValue, MinValue, MaxValue) = (100, 0, 100);
        TextLabel.Text = FullText;
    }

    /// <summary>Lets a full value show as full. Nothing takes it back.</summary>
    public void SetAlreadyComplete() => _alreadyComplete = true;

    protected override void OnEnable() => Fill();

    void Dress(bool full)
    {
        FillImage.Filling = FillImage.Filling with { Fill = Theme.Lighter(full ? FillColorFull : FillColorInProgress) };
        FillImage.Filling = FillImage.Filling with { FillBottom = full ? FillColorFull : FillColorInProgress };
        TextLabel.Color = full ? TextColorFull : TextColorInProgress;
    }

    void Fill()
    {
        // A routine still running would go on writing the same fills as the new one.
        _fillCoroutine?.Stop();
        _fillCoroutine = null;
        float range = MaxValue - MinValue;
        var target = (CurrentValue - MinValue) / range;
        // Both ends use the new range: with 0 to 100, a move from 20 to 60 gives start 0.2 and
        // target 0.6.
        var start = (_previousValue - MinValue) / range;
        if (!IsActiveAndEnabled)
        {
            SetFills(target);
            return;
        }
        _fillCoroutine = StartRoutine(Filling(start, target));
    }

    IEnumerable<Wait> Filling(float start, float target)
    {
        var rising = target > start;
        // Phases run one after the other, each for FillDuration, so a change takes about 1 second
        // at the default 0.5. A missing second bar still takes up its phase, with nothing drawn.
        foreach (var phase in rising ? [FillAltImage, FillImage] : new[] { FillImage, FillAltImage })
        {
            for (var elapsed = 0f; elapsed < FillDuration;)
            {
                elapsed += Time.Delta;
                if (phase != null)
                    phase.FillAmount = start + (target - start) * Math.Clamp(elapsed / FillDuration, 0, 1);
                yield return Wait.NextFrame;
            }
        }
        SetFills(target);
        _fillCoroutine = null;
    }

    void SetFills(float fraction)
    {
        FillImage.FillAmount = fraction;
        if (FillAltImage != null)
            FillAltImage.FillAmount = fraction;
    }
}
