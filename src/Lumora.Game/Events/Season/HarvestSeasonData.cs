using Lumora.Game.Players;

namespace Lumora.Game.LiveEvents;

/// <summary>The season document: the player's professions as quests, the XP settings and the player's level.</summary>
public sealed class HarvestSeasonDataContainer
{
    public List<HarvestSeasonData> quests = [];
    public VantorXPSettings? vantorXPSettings;
    public PlayerModel? user;
    public int vantorLevel;
    public int vantorXP;
}

/// <summary>One profession of the season: its title and the level the player has reached.</summary>
public sealed class HarvestSeasonData
{
    public string? title;
    public int level;
}

/// <summary>How the season turns XP into levels, as the backend sends it.</summary>
public sealed class VantorXPSettings;
