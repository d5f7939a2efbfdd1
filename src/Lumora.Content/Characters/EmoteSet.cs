using Lumora.Game.Players;
using Lumora.Game.UI;
using static Lumora.Game.Players.Emote.EmoteId;

namespace Lumora.Content.Characters;

/// <summary>
/// The emotes as authored, one for each clip. The catalogue lists these very assets and the wheel offers them, so a
/// name that the catalogue finds is always one that the wheel holds.
/// </summary>
public static class EmoteSet
{
    /// <summary>In the order of the menu; the first eight make up the wheel when nothing is saved.</summary>
    public static IReadOnlyList<Emote> Emotes { get; } =
    [
        Authored(Wave, "Wave", Icons.Emote),
        Authored(Dance1, "Shimmy", Icons.Notes),
        Authored(Hooray, "Hooray", Icons.Star),
        Authored(Backflip, "Backflip", Icons.Flip),
        Authored(Kiss, "Kiss", Icons.Heart),
        Authored(Shrug, "Shrug", Icons.Shrug),
        Authored(Hero, "Hero", Icons.Medal),
        Authored(Dab, "Dab", Icons.Energy),
        Authored(Dance2, "Sway", Icons.Sprout),
        Authored(Dance3, "Disco", Icons.Bauble),
        Authored(Dance4, "Spin", Icons.Coin),
        Authored(Praise, "Praise", Icons.Crown),
        Authored(Laying, "Lie Down", Icons.Moon),
    ];

    static Emote Authored(Emote.EmoteId id, string name, Texture icon) =>
        new() { EmoteName = name, AnimationName = $"Emote_{id}", myEmoteId = id, EmoteIcon = icon };
}
