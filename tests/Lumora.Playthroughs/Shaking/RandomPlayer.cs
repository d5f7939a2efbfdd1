using Lumora.Engine.Hosting;
using Lumora.Engine.UI;

namespace Lumora.Playthroughs.Shaking;

/// <summary>
/// A player who presses the game's keys, clicks, drags and scrolls at random, from a seed, for a span of game time.
/// Half of the clicks go to a control on show, so that menus open and their buttons are pressed too.
/// </summary>
sealed class RandomPlayer(Playtester player, int seed)
{
    /// <summary>The keys that the game answers to: its actions, the menus' and the text fields'.</summary>
    static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Space, Key.E, Key.F, Key.Q, Key.R, Key.C, Key.H, Key.I, Key.P, Key.T,
        Key.Tab, Key.Escape, Key.Enter, Key.Backspace, Key.LeftShift, Key.LeftCtrl, Key.UpArrow, Key.DownArrow,
        Key.LeftArrow, Key.RightArrow, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6,
    ];

    /// <summary>What a random player may not press: the way out of the account, after which nobody walks.</summary>
    static readonly string[] Shunned = ["Sign out"];

    /// <summary>Enough of the trail to show the last scene changes before a failure.</summary>
    const int MostRemembered = 40;

    readonly Random _chance = new(seed);

    /// <summary>How many keys, clicks, drags, scrolls and typed words the player gave.</summary>
    public int Presses => _done.Values.Sum();

    /// <summary>What the player did, kind by kind, as "12 keys, 9 buttons...".</summary>
    public string Tally => string.Join(", ", _done.OrderBy(kind => kind.Key).Select(kind => $"{kind.Value} {kind.Key}"));

    readonly Dictionary<string, int> _done = [];
    readonly Queue<string> _trail = [];

    /// <summary>The last things that the player did, for a failure to tell how it came about.</summary>
    public string Trail => string.Join(", ", _trail);

    public async Task Play(TimeSpan span)
    {
        var end = player.Lockstep.Clock.GetUtcNow() + span;
        var scene = "";
        while (player.Lockstep.Clock.GetUtcNow() < end)
        {
            var kind = await Act();
            _done[kind] = _done.GetValueOrDefault(kind) + 1;
            if (await player.Read(() => SceneDirector.Active.Name) is var now && now != scene)
                Remember($"[{scene = now}]");
        }
    }

    async Task<string> Act()
    {
        var roll = _chance.Next(100);
        if (roll < 35)
            await PressKey();
        else if (roll < 60)
            return await ClickControl() ? "buttons" : "waits";
        else if (roll < 72)
            await player.Click(RandomPoint(), _chance.Next(5) == 0 ? MouseButton.Right : MouseButton.Left);
        else if (roll < 82)
            await player.Drag(RandomPoint(), RandomPoint(), seconds: 0.1f + _chance.NextSingle() * 0.6f);
        else if (roll < 90)
        {
            await player.PointAt(RandomPoint());
            await player.Scroll(_chance.Next(-5, 6));
        }
        else if (roll < 95)
            await player.Type(new string([.. Enumerable.Range(0, _chance.Next(1, 8)).Select(_ => (char)_chance.Next('a', 'z'))]));
        else
            await player.Wait(0.2f + _chance.NextSingle() * 1.5f);
        return roll switch { < 35 => "keys", < 72 => "clicks", < 82 => "drags", < 90 => "scrolls", < 95 => "words", _ => "waits" };
    }

    void Remember(string act)
    {
        _trail.Enqueue(act);
        if (_trail.Count > MostRemembered)
            _trail.Dequeue();
    }

    async Task PressKey()
    {
        var key = Keys[_chance.Next(Keys.Length)];
        Remember(key.ToString());
        if (_chance.Next(3) == 0)
            await player.Hold(0.1f + _chance.NextSingle() * 1.5f, key);
        else
            await player.Press(key);
    }

    async Task<bool> ClickControl()
    {
        var controls = await player.Read(ControlsOnShow);
        if (controls.Count == 0)
        {
            await player.Wait(0.1f);
            return false;
        }
        var (point, words) = controls[_chance.Next(controls.Count)];
        Remember($"\"{words}\"");
        await player.Click(point);
        return true;
    }

    Vector2 RandomPoint() => new(_chance.NextSingle() * 1280, _chance.NextSingle() * 720);

    /// <summary>The middles of the controls that a click would reach, in the order of the widget tree.</summary>
    static List<(Vector2, string)> ControlsOnShow()
    {
        var screen = new Rect(Vector2.Zero, Host.Current.ScreenSize);
        return Ui.VisibleWidgets().OfType<Control>()
            .Where(control => control.IsInteractable && screen.Contains(control.ScreenCenter)
                && Ui.HitTest(control.ScreenCenter)?.IsWithin(control) == true
                && !Shunned.Contains(Screen.OneLine(control.VisibleText ?? ""))
                && !control.SelfAndDescendants().OfType<Widget>().Any(widget => Shunned.Contains(widget.VisibleText)))
            .Select(control => (control.ScreenCenter, Words(control))).ToList();
    }

    static string Words(Control control)
    {
        var text = control.SelfAndDescendants().OfType<Widget>().Select(widget => widget.VisibleText)
            .FirstOrDefault(text => !string.IsNullOrWhiteSpace(text));
        return text == null ? control.Name : Screen.OneLine(text);
    }
}
