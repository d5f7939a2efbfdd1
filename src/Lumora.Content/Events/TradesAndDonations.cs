/*
 * Turns two embedded JSON files into the objects that the trade terminal and the donate event work
 * with. The three lists are filled when the class is first initialised, each through Read, which
 * opens a resource, and Find, which swaps an asset id for its catalogue item. The item catalogue
 * must therefore be usable by then. Author is separate from all this and only sets a menu's text.
 */
using System.Text.Json;
using Lumora.Content.Items;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.LiveEvents;

namespace Lumora.Content.LiveEvents;

/// <summary>
/// The trades of the trade terminal and the donate event's kinds of day and tiers, as authored in
/// data/delivery-missions.json and data/donations.json, which the backend hands out from the same files.
/// </summary>
public static class TradesAndDonations
{
    /// <summary>What the donate menu's information button says.</summary>
    public const string DonateInfo =
        "Every day the town asks for a few things for the festival ship. Each item you give scores its points for "
        + "you, and takes some of your 20 slots of the day: the better the item, the more points and slots. The "
        + "slots are back at midnight, and tomorrow's list is there to plan ahead.";

    /// <summary>
    /// Read once and then shared. An exception in any of these initialisers reaches the first user
    /// as a TypeInitializationException, and the class stays unusable for the rest of the run.
    /// </summary>
    public static IReadOnlyList<DeliveryMissionObject> Missions { get; } = ReadMissions();

    public static IReadOnlyList<DonateEventDayArchetypeScriptableObject> Days { get; } = ReadDays();

    public static DonateEventTierList Tiers { get; } = MakeTiers();

    /// <summary>Gives the donate menu its information text.</summary>
    public static void Author(DonateEventMenu menu) => menu.infoString = DonateInfo;

    static IReadOnlyList<DeliveryMissionObject> ReadMissions()
    {
        var file = Read("data/delivery-missions.json");
        return [.. file.GetProperty("missions").EnumerateArray().Select(mission =>
        {
            // The type is kept both as text and as an enum value. Enum.Parse is case-sensitive
            // here and throws on a name the enum lacks, so one bad mission stops the whole list.
            var type = mission.GetProperty("type").GetString()!;
            var name = mission.GetProperty("id").GetString()!;
            return new DeliveryMissionObject
            {
                GUID = mission.GetProperty("assetId").GetString()!,
                enabled = mission.GetProperty("enabled").GetBoolean(),
                Type = Enum.Parse<DeliveryMission.MissionType>(type),
                type = type,
                missionName = name,
                id = name,
                requirements = Entries(mission.GetProperty("requirements")),
                rewards = Entries(mission.GetProperty("rewards")),
            };
        })];
    }

    /// <summary>
    /// An id the catalogue lacks leaves Item null but keeps the entry with its assetId and amount,
    /// so readers must allow for a null Item.
    /// </summary>
    static List<DeliveryMissionItemDefinition> Entries(JsonElement list) => [.. list.EnumerateArray().Select(entry =>
    {
        var assetId = entry.GetProperty("assetId").GetString()!;
        return new DeliveryMissionItemDefinition { assetId = assetId, amount = entry.GetProperty("amount").GetInt32(), Item = Find(assetId) };
    })];

    static IReadOnlyList<DonateEventDayArchetypeScriptableObject> ReadDays() =>
    [
        .. Read("data/donations.json").GetProperty("days").EnumerateArray().Select(day => new DonateEventDayArchetypeScriptableObject
        {
            GUID = day.GetProperty("guid").GetString()!,
            dayName = day.GetProperty("dayName").GetString()!,
            itemsToDonate = [.. day.GetProperty("items").EnumerateArray().Select(item => Find(item.GetProperty("assetId").GetString()))],
        }),
    ];

    static DonateEventTierList MakeTiers()
    {
        // The tiers come from DonateEventTierList itself, not from a data file, and OnValidate
        // runs before the list is handed out.
        var tiers = new DonateEventTierList();
        tiers.OnValidate();
        return tiers;
    }

    static Item? Find(string? guid) => ItemCatalog.Data.items.FirstOrDefault(item => item.GUID == guid);

    static JsonElement Read(string resource)
    {
        using var stream = typeof(TradesAndDonations).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidDataException(resource + " is not in the build.");
        // The clone owns its data, so the element does not depend on the document or the closed
        // stream.
        return JsonDocument.Parse(stream).RootElement.Clone();
    }
}
