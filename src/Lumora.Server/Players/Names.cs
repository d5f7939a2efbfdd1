namespace Lumora.Server.Players;

/// <summary>The rules for a display name: 3 to 20 letters, digits, spaces and a few marks, with no markup.</summary>
static class Names
{
    public const int Shortest = 3;
    public const int Longest = 20;

    /// <summary>Why a name is refused, or nothing when it may stand.</summary>
    public static string? Fault(string name)
    {
        if (name.Length < Shortest || name.Length > Longest)
            return $"A name has {Shortest} to {Longest} characters.";
        if (name != name.Trim() || name.Contains("  ", StringComparison.Ordinal))
            return "A name has no spaces at its ends and no double spaces.";
        if (!name.All(letter => char.IsLetterOrDigit(letter) || letter is ' ' or '-' or '_' or '.' or '\''))
            return "A name has only letters, digits, spaces and the marks - _ . '";
        return null;
    }
}
