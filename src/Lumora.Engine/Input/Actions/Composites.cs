/*
 * Folds the parts of a composite binding into one control per device, which BoundControl then
 * reads like any other. Combine resolves and groups the parts, while the function that Combined
 * hands on polls them afresh at each read. Each part becomes a strength on one of four sides, and
 * opposite sides are subtracted.
 */
namespace Lumora.Engine.Input;

/// <summary>Makes one axis out of two buttons, or a stick out of four.</summary>
static class Composites
{
    const int DigitalNormalised = 0;
    const int Analogue = 2;

    /// <summary>One combined control for each device that has a part in it.</summary>
    public static IEnumerable<InputControl> Combine(
        InputBinding head, IEnumerable<InputBinding> parts, Func<InputBinding, IEnumerable<InputControl>> resolve)
    {
        var setting = InputSetting.ParseAll(head.Path).Single();
        var mode = setting.Name switch
        {
            "2DVector" => (int)setting.Number("mode", DigitalNormalised),
            "1DAxis" => Analogue,
            _ => throw setting.Unknown("composite"),
        };
        // Grouped by device, so that keys and gamepad buttons never mix in one vector and the
        // result has a single device to report.
        return parts
            .SelectMany(resolve, (part, control) => new Part(SideOf(part), control, Processors.Parse(part.Processors)))
            .GroupBy(part => part.Control.Device, (device, group) => Combined(device, [.. group], mode));
    }

    public static Vector2 AtMostUnit(Vector2 vector) => vector / Math.Max(vector.Length(), 1);

    static InputControl Combined(InputDevice device, Part[] parts, int mode) => new(device, () =>
    {
        Span<float> sides = stackalloc float[4];
        foreach (var (side, control, processors) in parts)
        {
            var push = Processors.Apply(processors, control.Read()).Length();
            var level = mode == Analogue ? push : push >= Interaction.DefaultPressPoint ? 1 : 0;
            // The strongest control on a side wins, so two keys bound to "up" still give 1, not 2.
            sides[side] = Math.Max(sides[side], level);
        }
        var vector = new Vector2(sides[1] - sides[0], sides[3] - sides[2]);
        // Right and up together give (1, 1), which is cut to about (0.71, 0.71).
        return mode == DigitalNormalised ? AtMostUnit(vector) : vector;
    });

    static int SideOf(InputBinding part) => part.Name.ToLowerInvariant() switch
    {
        "left" or "negative" => 0,
        "right" or "positive" => 1,
        "down" => 2,
        "up" => 3,
        _ => throw new FormatException($"A composite has no part \"{part.Name}\"."),
    };

    readonly record struct Part(int Side, InputControl Control, Func<Vector2, Vector2>[] Processors);
}
