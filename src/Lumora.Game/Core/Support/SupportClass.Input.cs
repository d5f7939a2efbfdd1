using System.Globalization;
using Lumora.Engine.UI;

namespace Lumora.Game.GameCore;

public static partial class SupportClass
{
    /// <summary>What was typed, as a number in the player's own way of writing one; 0 when it is none.</summary>
    public static float GetFloatValue(TextField input) =>
        Parsed(input, "Invalid floating point value", (string text, out float value) => float.TryParse(text, out value));

    public static decimal GetDecimalValue(TextField input) =>
        Parsed(input, "Invalid decimal value", (string text, out decimal value) => decimal.TryParse(text, out value));

    public static int GetIntValue(TextField input) =>
        Parsed(input, "Invalid int value", (string text, out int value) => int.TryParse(text, out value));

    /// <summary>
    /// Cuts the digits typed after the decimal separator to <paramref name="numDecimals"/>. A comma and a point both
    /// count as the separator, and the field takes the culture's one when it is cut.
    /// </summary>
    public static void ValidateInput(TextField input, int numDecimals)
    {
        var separator = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;
        var other = separator == "." ? "," : ".";
        var parts = input.Text.Replace(other, separator).Split(separator);
        if (parts.Length < 2 || parts[1].Length <= numDecimals)
            return;

        parts[1] = parts[1][..numDecimals];
        input.Text = string.Join(separator, parts);
    }

    /// <summary>Midnight UTC of a date typed as day.month.year.</summary>
    public static DateTime InputDateToDateTime(string input)
    {
        var parts = input.Split('.');
        return new DateTime(int.Parse(parts[2]), int.Parse(parts[1]), int.Parse(parts[0]), 0, 0, 0, DateTimeKind.Utc);
    }

    /// <summary>24.12.2024 gives 2024-12-24T00:00:00.000Z.</summary>
    public static string InputDateToString(string input) =>
        InputDateToDateTime(input).ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);

    delegate bool Parser<T>(string text, out T value);

    static T Parsed<T>(TextField input, string error, Parser<T> parse) where T : struct
    {
        if (parse(input.Text, out var value))
            return value;

        Log.Error(error);
        return default;
    }
}
