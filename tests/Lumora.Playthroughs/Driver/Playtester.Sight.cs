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

    /// <summary>Reads the widget nearest to a text: <c>Read("Music", (Slider it) => it.Value)</c>.</summary>
    public Task<T> Read<TWidget, T>(string near, Func<TWidget, T> read) where TWidget : Widget => Read(() =>
    {
        var found = Screen.Nearest(Ui.VisibleWidgets().OfType<TWidget>(), near);
        if (found.Count != 1)
            Assert.Fail($"{found.Count} of {typeof(TWidget).Name} are nearest to \"{near}\".\n{Screen.Describe()}");
        return read(found[0]);
    });
}
