using System.Globalization;
using System.Text.RegularExpressions;
using Lumora.Engine.UI;
using Lumora.Game.Items;

namespace Lumora.Game.GameCore;

public static partial class SupportClass
{
    /// <summary>The text renderer's monospace tag around a text, for digits that should not jiggle.</summary>
    public static string AddMonospaceTags(string s, float monospaceValue) =>
        $"<mspace={monospaceValue.ToString(CultureInfo.InvariantCulture)}em>{s}</mspace>";

    /// <summary>A member's name as words: CraftingMaterial gives Crafting Material, NPCType gives NPC Type.</summary>
    public static string ToUiString(this Enum value) => WordBreak().Replace(value.ToString(), "$1 ");

    /// <summary>A long address shortened to its ends: the first 6 characters, three dots and the last 4.</summary>
    public static string FormatWalletAddress(string? fullText, int maxLength = 13)
    {
        if (string.IsNullOrEmpty(fullText) || fullText.Length <= maxLength)
            return fullText ?? "";

        return fullText[..(maxLength - 7)] + "..." + fullText[^4..];
    }

    /// <summary>Shows the text whole if it fits, or else as much of it as fits, followed by dots.</summary>
    public static void TrimTextToFit(Label? component, string fullText)
    {
        if (component == null)
            return;

        var working = fullText;
        component.Text = working;
        while (component.PreferredWidth > component.Size.X && working.Length > 0)
        {
            working = working[..^1];
            component.Text = working + "...";
        }
    }

    /// <summary>The inline sprite of the loading glyph.</summary>
    public static string GetLoadingEmote() => $"<sprite={Catalog.LoadingSpriteIndex}>";

    /// <summary>The inline sprite of the badge.</summary>
    public static string GetBadgeEmote() => $"<sprite={Catalog.BadgeSpriteIndex}>";

    static CatalogAsset Catalog => MasterCatalogManager.Instance!.MasterCatalog;

    [GeneratedRegex("([a-z](?=[A-Z])|[A-Z](?=[A-Z][a-z]))")]
    private static partial Regex WordBreak();
}
