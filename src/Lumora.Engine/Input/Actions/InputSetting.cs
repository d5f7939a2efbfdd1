/*
 * Splits a settings string into names with their text parameters, which the parsers of
 * interactions and processors then match by name and read through Number and Flag, each caller
 * supplying its own fallback.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lumora.Engine.Input;

/// <summary>A name with parameters, as in "ScaleVector2(x=20,y=20)".</summary>
sealed partial record InputSetting(string Name, Dictionary<string, string> Parameters)
{
    /// <summary>
    /// An empty list gives an empty array, and a name without parentheses gets no parameters; a
    /// parameter given twice makes ToDictionary throw.
    /// </summary>
    public static InputSetting[] ParseAll(string list) =>
    [
        .. Entry().Matches(list).Select(entry => new InputSetting(
            entry.Groups[1].Value,
            Parameter().Matches(entry.Groups[2].Value)
                .ToDictionary(pair => pair.Groups[1].Value, pair => pair.Groups[2].Value))),
    ];

    public float Number(string name, float otherwise) =>
        Parameters.TryGetValue(name, out var text) ? float.Parse(text, CultureInfo.InvariantCulture) : otherwise;

    public bool Flag(string name, bool otherwise) =>
        Parameters.TryGetValue(name, out var text) ? bool.Parse(text) : otherwise;

    public FormatException Unknown(string kind) => new($"There is no {kind} \"{Name}\".");

    [GeneratedRegex(@"(\w+)\s*(?:\(([^)]*)\))?")]
    private static partial Regex Entry();

    [GeneratedRegex(@"(\w+)\s*=\s*([^,\s]+)")]
    private static partial Regex Parameter();
}
