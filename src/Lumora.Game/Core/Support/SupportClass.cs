using System.Text;
using Lumora.Game.Items;

namespace Lumora.Game.GameCore;

/// <summary>The shared toolbox of small conversions that most of the game uses.</summary>
public static partial class SupportClass
{
    // The 13 steps of the Roman numerals, from the largest.
    static readonly (int Value, string Numeral)[] RomanNumerals =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"), (50, "L"), (40, "XL"), (10, "X"),
        (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    /// <summary>The magnitude suffixes, by the number of divisions by 1000.</summary>
    public static readonly string[] Suffixes =
        ["", "k", "M", "B", "T", .. Enumerable.Range('a', 26).Select(letter => "a" + (char)letter)];

    /// <summary>The generator of random picks and shuffles, made when the class is first used.</summary>
    public static Random Rand { get; } = new(Environment.TickCount);

    /// <summary>
    /// A number with a magnitude suffix: 1234 with one decimal gives 1.2k; 0 gives "0". The division comes before
    /// the rounding, so 999999 gives 1000k. Beyond the last suffix the number simply grows.
    /// </summary>
    public static string GetNumberAsString(double num, int decimalPlaces)
    {
        if (num == 0)
            return "0";

        var step = 0;
        for (; num >= 1000 && step < Suffixes.Length - 1; step++)
            num /= 1000;
        return num.ToString("F" + decimalPlaces) + Suffixes[step];
    }

    public static string FormatWithSuffix(int num, int decimalPlaces = 0) => GetNumberAsString(num, decimalPlaces);

    public static string FormatWithSuffix(uint num, int decimalPlaces = 0) => GetNumberAsString(num, decimalPlaces);

    public static string FormatWithSuffix(double num, int decimalPlaces = 0) => GetNumberAsString(num, decimalPlaces);

    /// <summary>A ratio as a percentage: 0.256 with one decimal gives 25.6%.</summary>
    public static string GetNumberAsPercentage(double number, int decimalPlaces = 0) =>
        GetNumberAsString(number * 100, decimalPlaces) + "%";

    public static bool IsEven(int number) => (number & 1) == 0;

    /// <summary>1994 gives MCMXCIV. There is no upper bound: 4000 gives MMMM.</summary>
    public static string ToRomanNumeral(int number)
    {
        if (number <= 0)
            throw new ArgumentOutOfRangeException(nameof(number), "Number must be greater than 0");

        var numeral = new StringBuilder();
        foreach (var (value, letters) in RomanNumerals)
        {
            for (; number >= value; number -= value)
                numeral.Append(letters);
        }
        return numeral.ToString();
    }

    /// <summary>Tier1 gives I.</summary>
    public static string ToRomanNumeral(Tiers tier) => ToRomanNumeral((int)tier + 1);

    /// <summary>Standard Base64 of the text's UTF-8 bytes.</summary>
    public static string Base64Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
}
