using System.Globalization;
using Lumora.Engine.Hosting;

namespace Lumora.Game.GameCore;

/// <summary>
/// A few tuning values that can change without a new build. They come from the program's settings, under
/// "RemoteConfig:" and the key, and fall back to the caller's default.
/// </summary>
public static class RemoteConfig
{
    const string Section = "RemoteConfig:";

    public static bool GetBool(string key, bool fallback) =>
        Read(key) is { } text && bool.TryParse(text, out var value) ? value : fallback;

    public static int GetInt(string key, int fallback) =>
        Read(key) is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;

    public static float GetFloat(string key, float fallback) =>
        Read(key) is { } text && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;

    public static string GetString(string key, string fallback) => Read(key) ?? fallback;

    static string? Read(string key) => Host.Current.Settings.GetValueOrDefault(Section + key);
}
