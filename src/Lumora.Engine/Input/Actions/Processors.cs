/*
 * Turns a processor list into functions once, in Parse, so that Apply only has to run a value
 * through them in list order, each taking the result of the one before.
 */
namespace Lumora.Engine.Input;

/// <summary>The steps that a control's value passes through on its way to an action.</summary>
static class Processors
{
    public static Func<Vector2, Vector2>[] Parse(string list) => [.. InputSetting.ParseAll(list).Select(Make)];

    public static Vector2 Apply(Func<Vector2, Vector2>[] processors, Vector2 value)
    {
        foreach (var process in processors)
            value = process(value);
        return value;
    }

    static Func<Vector2, Vector2> Make(InputSetting setting) => setting.Name switch
    {
        "StickDeadzone" => DeadZone(setting.Number("min", 0.125f), setting.Number("max", 0.925f)),
        "InvertVector2" => Scale(setting.Flag("invertX", true) ? -1 : 1, setting.Flag("invertY", true) ? -1 : 1),
        "ScaleVector2" => Scale(setting.Number("x", 1), setting.Number("y", 1)),
        _ => throw setting.Unknown("processor"),
    };

    static Func<Vector2, Vector2> Scale(float x, float y) => value => value * new Vector2(x, y);

    /// <summary>
    /// With the defaults, a length of 0.525 becomes (0.525 - 0.125) / 0.8 = 0.5 in the same
    /// direction, so the output climbs from zero at min instead of jumping, and stays at 1 beyond
    /// max.
    /// </summary>
    static Func<Vector2, Vector2> DeadZone(float min, float max) => value =>
        value.Length() is var length && length > min
            ? value / length * Math.Min((length - min) / (max - min), 1)
            : Vector2.Zero;
}
