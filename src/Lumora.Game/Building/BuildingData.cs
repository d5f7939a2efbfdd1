namespace Lumora.Game.Building;

/// <summary>
/// The progress of one foundation as this device keeps it: units put in and not yet built, and units built, by item
/// GUID. Entries stay once made, a used-up queue entry at 0.
/// </summary>
public sealed class BuildingData
{
    public Dictionary<string, uint> ResourcesPutIntoQueue { get; set; } = [];
    public Dictionary<string, uint> ResourcesBuilt { get; set; } = [];
    public string BuildingId { get; set; } = "";
}

/// <summary>Names one foundation to the menus and its site.</summary>
public sealed record BuildingPayload(string GUID, string BuildingType, InteractableConstructionScript? InteractableConstructionScript);
