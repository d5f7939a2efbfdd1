/*
 * Holds the loading screen's tips as a fixed list, built once when the type initialises.
 */
using Lumora.Game.GameCore;

namespace Lumora.Content.Loading;

/// <summary>The gameplay tips that the loading overlay draws from.</summary>
public static class LoadingTips
{
    /// <summary>
    /// Readers share the same tip objects, so a changed text shows wherever that tip is used. The
    /// tips state game rules in plain words and need editing when those rules change.
    /// </summary>
    public static IReadOnlyList<TipDataAsset> All { get; } =
    [
        new() { TipText = "Felled palms grow back after a while, so an island never runs out of wood." },
        new() { TipText = "Better tools swing faster: a Mythical axe works more than three times as quickly." },
        new() { TipText = "Press Escape on your island to open the settings and change the music's volume." },
        new() { TipText = "Crafting stations keep working only while you work them, so stay close." },
        new() { TipText = "Visit the port town to trade with vendors and meet other players." },
        new() { TipText = "Things that do not fit in your bag wait for you in lost and found." },
    ];
}
