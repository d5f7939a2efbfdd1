/*
 * Turns drags and sideways key steps into a number between two limits, and paints it as a knob on
 * a partly filled track. Both inputs go through Slide to the Value setter, which clamps by way of
 * SetWithoutNotify and raises Changed if the number moved. A new limit sends the current number
 * down the same path.
 */
using Lumora.Engine.Painting;

namespace Lumora.Engine.UI;

/// <summary>A knob on a track, for a number between two limits.</summary>
public class Slider : Control
{
    const int KeySteps = 20;

    float _value;

    public Slider()
    {
        Pointer.DragThreshold = 0;
        Pointer.Dragged.Listen(Follow);
    }

    /// <summary>
    /// Set the limits before the value: a Value of 50 given while Max is still 1 is kept as 1.
    /// </summary>
    public float Min { get; set => Constrain(ref field, value); }
    public float Max { get; set => Constrain(ref field, value); } = 1;
    public bool WholeNumbers { get; set => Constrain(ref field, value); }

    /// <summary>Held within the limits. A change raises <see cref="Changed"/>, even one made by code.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var previous = _value;
            SetWithoutNotify(value);
            if (_value != previous)
                Changed.Raise(_value);
        }
    }

    /// <summary>The value from 0 at the least to 1 at the most.</summary>
    public float Fraction => Scalar.InverseLerp(Min, Max, _value);

    public Signal<float> Changed { get; } = new();

    public BoxStyle Track { get; set; }
    public BoxStyle Filling { get; set; }
    public BoxStyle Knob { get; set; }
    public float TrackHeight { get; set; } = 12;

    /// <summary>What the knob's centre runs along. The knob is as tall as the slider.</summary>
    Rect Travel => new Insets(Inner.Height / 2, 0).Inside(Inner);

    public void SetWithoutNotify(float value)
    {
        // NaN leaves the value alone. Rounding comes before the limits, and Min wins if it exceeds
        // Max.
        if (!float.IsNaN(value))
            _value = Math.Max(Min, Math.Min(WholeNumbers ? MathF.Round(value) : value, Max));
    }

    protected internal override bool TakeStep(Vector2 step)
    {
        // From 0 to 1, a step is 0.05. A sideways step counts as used even at a limit, so it does
        // not move the selection away.
        Slide(_value + step.X * (WholeNumbers ? 1 : (Max - Min) / KeySteps), audibly: true);
        return step.X != 0;
    }

    protected override void PaintContent(Painter painter)
    {
        var track = new Insets(0, (Inner.Height - TrackHeight) / 2).Inside(Inner);
        var knob = new Vector2(Travel.X + Travel.Width * Fraction, Travel.Center.Y);
        painter.Box(track, Track);
        painter.PushAlpha(IsInteractable ? 1 : 0.3f);
        painter.Box(track with { Width = knob.X - track.X }, Filling);
        painter.Pop();
        painter.Box(new Rect(knob, Vector2.Zero).Grown(Inner.Height / 2 + 1.5f * HoverAmount), Knob);
    }

    void Follow(PointerEvent drag) => Slide(
        Scalar.Lerp(Min, Max, Scalar.InverseLerp(Travel.X, Travel.Right, ScreenToLocal(drag.Position).X)),
        audibly: WholeNumbers);

    void Slide(float value, bool audibly)
    {
        var previous = _value;
        Value = value;
        if (audibly && _value != previous)
            Ui.Cue(this, UiCue.Step);
    }

    void Constrain<T>(ref T limit, T value)
    {
        // Written first, since the Value setter clamps by the limits as they stand.
        limit = value;
        Value = _value;
    }
}
