using System.Text.RegularExpressions;
using Lumora.Engine.Hosting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Playthroughs.Driver;

/// <summary>What a player can read at this moment. Runs inside a client.</summary>
static class Screen
{
    public static bool Shows(string words) => Texts().Any(text => Has(text, words));

    /// <summary>Whether a whole text on the screen fits a pattern, for texts that move on while they are read.</summary>
    public static bool ShowsLike(string pattern) => Texts().Any(text => Regex.IsMatch(OneLine(text), $"^(?:{pattern})$"));

    public static string OneLine(string text) => Regex.Replace(text, @"\s+", " ").Trim();

    public static bool Contains(Vector2 point) => new Rect(Vector2.Zero, Host.Current.ScreenSize).Contains(point);

    public static IEnumerable<Widget> Ancestors(Widget widget)
    {
        for (var parent = widget.ParentWidget; parent != null; parent = parent.ParentWidget)
            yield return parent;
    }

    /// <summary>The widgets that share the most ancestors with a text or name; none if it is not on show.</summary>
    public static List<T> Nearest<T>(IEnumerable<T> widgets, string near) where T : Widget
    {
        var marks = Ui.VisibleWidgets().FindAll(widget => widget.Name == near || Has(widget.VisibleText, near));
        int Kinship(T widget) => marks.Max(mark => Ancestors(widget).Prepend(widget).Count(mark.IsWithin));
        return marks.Count == 0 ? [] : widgets.GroupBy(Kinship).MaxBy(kin => kin.Key)?.ToList() ?? [];
    }

    public static string Describe()
    {
        var controls = Ui.VisibleWidgets().Where(widget => widget is Control && IsInView(widget));
        return $"Texts on screen: {List(Texts())}\nNamed controls: {List(controls.Select(control => control.Name))}";
    }

    // Neither end of the match may lie inside a word or a number.
    static bool Has(string? text, string words) =>
        text != null && Regex.IsMatch(OneLine(text), $@"(?!(?<=\w)\w){Regex.Escape(words)}(?!(?<=\w)\w)");

    static string List(IEnumerable<string> texts) =>
        string.Join(", ", texts.Select(OneLine).Where(text => text != "").Distinct().Select(text => $"\"{text}\""));

    static IEnumerable<string> Texts() =>
    [
        .. Ui.VisibleWidgets().Where(IsInView).Select(widget => widget.VisibleText).OfType<string>(),
        .. SceneDirector.FindAll<WorldText>().Where(IsInView).Select(text => text.Text.PlainText),
    ];

    /// <summary>Whether any of the widget lies within the screen and within everything that clips it.</summary>
    static bool IsInView(Widget widget) =>
        !Ancestors(widget).Where(parent => parent.ClipsChildren).Append(widget).Select(OnScreen)
            .Aggregate(new Rect(Vector2.Zero, Host.Current.ScreenSize), (seen, area) => seen.Intersection(area)).IsEmpty;

    static bool IsInView(WorldText text) =>
        text.IsActiveAndEnabled
        && Camera.Main?.WorldToScreen(text.Node.Position) is { Z: > 0 } point
        && Contains(point.AsVector2());

    static Rect OnScreen(Widget widget)
    {
        var (a, b) = (widget.LocalToScreen(Vector2.Zero), widget.LocalToScreen(widget.Size));
        return new Rect(Vector2.Min(a, b), Vector2.Abs(a - b));
    }
}
