using Lumora.Game.GameCore;

namespace Lumora.Content.Menus;

/// <summary>
/// The pages of the signs that the game keeps for itself, in the order of their keys: the world of islands, playing
/// with friends (the HUD's friends button) and the live events.
/// </summary>
public static class InfoSigns
{
    public static List<InfoSignDataAsset> All() =>
    [
        new()
        {
            Title = "The islands",
            Text = "Every islander wakes on an island of their own, and Port Verod is where they all meet. What you " +
                "gather, craft and build is kept for you until you come back.",
            analyticsEventKey = "Metaverse",
        },
        new()
        {
            Title = "Friends",
            Text = "Friends who play on the same world see each other move, dress and chat when they meet. Open the " +
                "map and choose Visit by Address, then type the number on a friend's welcome sign to sail over, " +
                "or meet in Port Verod. Press Enter to chat.",
            analyticsEventKey = "Friends",
        },
        new()
        {
            Title = "Events",
            Text = "The calendar shows the events on now and the ones to come: take part, climb the board and win " +
                "prizes.",
            analyticsEventKey = "Events",
        },
    ];
}
