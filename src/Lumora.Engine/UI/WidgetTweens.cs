using System.Text;
using Lumora.Engine.Text;
using Lumora.Engine.Tweening;

namespace Lumora.Engine.UI;

/// <summary>Tweens of what widgets show. Each is owned by its widget.</summary>
public static class WidgetTweens
{
    public static ValueTween<float> TweenAlpha(this Widget widget, float to, float seconds) =>
        widget.TweenValue(() => widget.Alpha, value => widget.Alpha = value, to, seconds);

    public static ValueTween<Color> TweenColor(this Box box, Color to, float seconds) =>
        box.TweenValue(() => box.Color, value => box.Color = value, to, seconds);

    public static ValueTween<Color> TweenColor(this Image image, Color to, float seconds) =>
        image.TweenValue(() => image.Color, value => image.Color = value, to, seconds);

    public static ValueTween<Color> TweenColor(this Label label, Color to, float seconds) =>
        label.TweenValue(() => label.Color, value => label.Color = value, to, seconds);

    public static ValueTween<float> TweenFill(this Image image, float to, float seconds) =>
        image.TweenValue(() => image.FillAmount, value => image.FillAmount = value, to, seconds);

    public static ValueTween<float> TweenFill(this ProgressBar bar, float to, float seconds) =>
        bar.TweenValue(() => bar.FillAmount, value => bar.FillAmount = value, to, seconds);

    public static ValueTween<float> TweenValue(this Slider slider, float to, float seconds) =>
        slider.TweenValue(() => slider.Value, value => slider.Value = value, to, seconds);

    public static ValueTween<float> TweenOffset(this Shine shine, float to, float seconds) =>
        shine.TweenValue(() => shine.Offset, value => shine.Offset = value, to, seconds);

    /// <summary>Counts from one number to another, written with separators unless a format is given.</summary>
    public static ValueTween<int> TweenCounter(
        this Label label, int from, int to, float seconds, Func<int, Markup>? format = null) =>
        label.TweenValue(() => from, value => label.Text = format?.Invoke(value) ?? $"{value:N0}", to, seconds);

    /// <summary>Types a text out. It takes its full room from the start, so no word jumps to the next line.</summary>
    public static ValueTween<int> TweenTyping(this Label label, Markup text, float seconds, bool scrambled = false)
    {
        (label.Text, label.VisibleCharacters, label.Scrambles) = (text, 0, scrambled);
        var length = label.Length;
        return label.TweenValue(() => 0, shown => label.VisibleCharacters = shown, length, seconds).Eased(Ease.Linear);
    }

    /// <summary>Types plain text out, while the part still to come flickers through random letters.</summary>
    public static ValueTween<float> TweenScramble(this Label label, string text, float seconds)
    {
        var characters = text.EnumerateRunes().ToArray();
        label.Text = Markup.Empty;
        return label.TweenValue(() => 0f, Show, characters.Length, seconds).Eased(Ease.Linear);

        void Show(float typed) => label.Text = string.Concat(characters.Select((character, i) =>
            i + 1 <= typed || Rune.IsWhiteSpace(character) ? character : new Rune(Chance.Range('a', 'z' + 1))));
    }
}
