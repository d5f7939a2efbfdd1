using Lumora.Server.Calls;

namespace Lumora.Server.World.Travel;

/// <summary>
/// A visit is reported with the island's address from the map, or with its id from elsewhere. Both are counted under
/// the island's id, so that one island is one place whichever way the player came. A parameter that names no island
/// is kept as it came.
/// </summary>
static class Visits
{
    public static string IslandOf(Call call, string reported)
    {
        if (reported.Length == 0)
            return reported;
        var island = int.TryParse(reported, System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out var index)
            ? call.Islands.FindByIndex(index)
            : call.Islands.Find(reported);
        return island?.Id ?? reported;
    }
}
