/*
 * Draws one heart and animates its changes. Build nests the icons in a shaking part inside a fixed
 * one, and HealthBar then calls SetHealth with the heart's share, which sets the fill, picks a
 * shake and schedules the return to rest.
 */
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Activities;

/// <summary>One heart of the health bar: filled by its share of health, shaking and flashing as it changes.</summary>
public sealed class HealthUnit : Component
{
    public const float Size = 34;

    public Image healthIcon = null!;
    public Image flashIcon = null!;
    public Color alpha0 = Palette.Milk.WithAlpha(0);
    public int currentHealth;
    public float tweeningTime = 0.4f;

    /// <summary>The part that shakes, inside <see cref="originalPos"/>, which keeps its place in the row.</summary>
    public Widget currentPos = null!;

    public Widget originalPos = null!;
    public Routine? resettingPos;

    /// <summary>The strength of the last shake, none for a value that did not change.</summary>
    public float LastShake { get; private set; }

    public bool Flashed { get; private set; }

    public static HealthUnit Build()
    {
        var unit = new HealthUnit();
        unit.originalPos = Stack(
            unit.currentPos = Stack(
                Icon(Icons.Heart, Size, Color.Lerp(Palette.Taupe, Palette.Ink, 0.35f).WithAlpha(0.55f)),
                unit.healthIcon = Icon(Icons.Heart, Size, Palette.Coral),
                unit.flashIcon = Icon(Icons.Heart, Size, unit.alpha0))).Sized(Size).Named("Heart");
        // Attaches the component to the outer widget, the one HealthBar adds to its row.
        unit.originalPos.With(unit);
        return unit;
    }

    /// <summary>
    /// A share of 4 out of 10 fills 0.4 of the heart; a maximum of zero gives an empty one.
    /// </summary>
    public void SetHealth(int value, int maximum)
    {
        flashIcon.Color = alpha0;
        var previous = currentHealth;
        currentHealth = value;
        var fill = maximum > 0 ? (float)value / maximum : 0;
        healthIcon.FillAmount = flashIcon.FillAmount = fill;

        (LastShake, Flashed) = (0, false);
        // Emptying shakes hardest, and refilling from empty shakes without a flash. As
        // currentHealth starts at 0, a new heart's first positive share takes the refill case.
        if (value <= 0 && previous > 0)
            Shake(20);
        else if (value > 0 && previous <= 0)
            Shake(10);
        else if (value != previous)
        {
            Shake(10);
            Flashed = true;
            flashIcon.Color = Palette.Milk;
            flashIcon.TweenColor(alpha0, 0.3f);
        }

        // A pending return from an earlier change would cut the new shake short. The new one waits
        // 0.4 + 0.2 = 0.6 s, past the shake's end.
        resettingPos?.Stop();
        resettingPos = null;
        if (originalPos.IsActiveInHierarchy)
            resettingPos = After(tweeningTime + 0.2f,
                () => currentPos.TweenLocalPosition(Vector3.Zero, 0.3f).Eased(Ease.InOutQuad));
    }

    void Shake(float strength)
    {
        LastShake = strength;
        currentPos.ShakePosition(new Vector3(strength, strength, 0), tweeningTime, vibrato: 10, randomness: 90);
    }
}
