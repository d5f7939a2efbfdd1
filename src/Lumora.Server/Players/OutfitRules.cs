using System.Text.RegularExpressions;

namespace Lumora.Server.Players;

/// <summary>
/// The rules for an outfit hash: up to eleven piece ids joined with "-", each up to 32 letters, digits or "_". The
/// server keeps no catalogue of pieces, so the client dresses an unknown id in the slot's first piece.
/// </summary>
static partial class OutfitRules
{
    /// <summary>The first piece of every slot, which new players wear.</summary>
    public const string Default = "Head1-Hair1-Face1-Torso1-Accessory1-Legs1-Feet1-Skin1-Eyebrow1-Eyes1-Mouth1";

    public static string? Fault(string hash) => Hash().IsMatch(hash) ? null : "That outfit is not valid.";

    [GeneratedRegex("^[A-Za-z0-9_]{0,32}(-[A-Za-z0-9_]{0,32}){0,10}$")]
    private static partial Regex Hash();
}
