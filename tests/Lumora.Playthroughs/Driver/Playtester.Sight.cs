using Lumora.Engine.UI;

namespace Lumora.Playthroughs.Driver;

// What is on the screen, in the interface or in the world.
public sealed partial class Playtester
{
    /// <summary>Waits until these words show within some text: "+3" is in "+3 Wood", and not in "+30".</summary>
    public Task Sees(string words, float within = Patience) =>
        Act(() => Expect(() => Screen.Shows(words), within, $"\"{words}\" did not appear."));

    /// <summary>Waits until these words are gone, which may be at once.</summary>
    public Task DoesNotSee(string words, float within = Patience) =>
        Act(() => Expect(() => !Screen.Shows(words), within, $"\"{words}\" did not go away."));

    /// <summary>Reads the widget of a kind that is nearest to a text: <c>Read("Music", (Slider it) => it.Value)</c>.</summary>
    public Task<T> Read<TWidget, T>(string near, Func<TWidget, T> read) where TWidget : Widget =>
        Read(() => read(Screen.Nearest(Ui.VisibleWidgets().OfType<TWidget>(), near) is [var only]
            ? only
            : throw new InvalidOperationException($"No one {typeof(TWidget).Name} is near \"{near}\".\n{Screen.Describe()}")));
}
