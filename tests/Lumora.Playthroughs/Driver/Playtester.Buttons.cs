namespace Lumora.Playthroughs.Driver;

// Keyboard and gamepad.
public sealed partial class Playtester
{
    // As long as a quick finger's, and long enough for a fixed step to see it.
    const float Tap = 0.05f;

    /// <summary>Taps a key, or a chord such as Ctrl and V. A key types no text: <see cref="Type"/> does.</summary>
    public Task Press(params Key[] keys) => Hold(Tap, keys);

    public async Task Hold(float seconds, params Key[] keys)
    {
        await using (await Hold(keys))
            await Wait(seconds);
    }

    /// <summary>Keeps keys down until the result is disposed of, so that the player can do more meanwhile.</summary>
    public Task<IAsyncDisposable> Hold(params Key[] keys) => Keep(down =>
    {
        foreach (var key in keys)
            Devices.Keyboard.Report(key, down);
    });

    public async Task Type(string text)
    {
        foreach (var character in text.EnumerateRunes())
            await Arrange(() => Devices.Keyboard.ReportText(character.ToString()));
    }

    public async Task Press(GamepadButton button)
    {
        await using (await Hold(button))
            await Wait(Tap);
    }

    public Task<IAsyncDisposable> Hold(GamepadButton button) => Keep(down =>
    {
        Devices.Gamepad.IsConnected = true;
        Devices.Gamepad.Report(button, down);
    });

    /// <summary>Holds the sticks over until the result is disposed of.</summary>
    public Task<IAsyncDisposable> Tilt(Vector2 left = default, Vector2 right = default) => Keep(held =>
    {
        Devices.Gamepad.IsConnected = true;
        Devices.Gamepad.ReportSticks(held ? left : Vector2.Zero, held ? right : Vector2.Zero);
    });

    async Task<IAsyncDisposable> Keep(Action<bool> report)
    {
        await Arrange(() => report(true));
        // Two frames, so that a fixed step sees the release before the next press.
        return new Release(() => Act(() =>
        {
            InFrame(() => report(false));
            Lockstep.Step();
        }));
    }

    sealed class Release(Func<Task> release) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync() => await release();
    }
}
