using System.Text;

namespace Lumora.Game.GameCore;

/// <summary>The shared toolbox of small conversions that most of the game uses.</summary>
public static partial class SupportClass
{
    /// <summary>The magnitude suffixes, by the number of divisions by 1000.</summary>
    public static readonly string[] Suffixes =
        ["", "k", "M", "B", "T", .. Enumerable.Range('a', 26).Select(letter => "a" + (char)letter)];

    /// <summary>A number with a magnitude suffix: 1234 with one decimal gives 1.2k; 0 gives "0".</summary>
    public static string GetNumberAsString(double num, int decimalPlaces)
    {
        if (num == 0)
            return "0";

        var step = 0;
        for (; num >= 1000 && step < Suffixes.Length - 1; step++)
            num /= 1000;
        return num.ToString("F" + decimalPlaces) + Suffixes[step];
    }

    public static string FormatWithSuffix(double num, int decimalPlaces = 0) => GetNumberAsString(num, decimalPlaces);

    public static string Base64Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
}
