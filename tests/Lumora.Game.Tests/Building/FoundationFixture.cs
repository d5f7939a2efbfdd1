/*
 * Supplies the building tests with two items, a catalogue entry that needs them, and a
 * construction site assembled as a node tree in the active scene. A test passes the same kind of
 * entry to its manager and to Site, and ties the two together through the id.
 */
using Lumora.Game.Building;
using Lumora.Game.Items;

using Requirement = Lumora.Game.GameCore.KeyValuePair<Lumora.Game.Items.Item, uint>;

namespace Lumora.Game.Tests.Building;

/// <summary>A catalogue of one building that needs six of A and two of B, and a foundation of it with its stages.</summary>
static class FoundationFixture
{
    public static readonly Item A = new() { GUID = "00000000-0000-4000-8000-0000000000a1", Title = "Driftwood" };
    public static readonly Item B = new() { GUID = "00000000-0000-4000-8000-0000000000b2", Title = "Pebble" };

    /// <summary>
    /// The defaults make eight units in all, six of A and two of B, which the stage and readiness
    /// checks count on.
    /// </summary>
    public static BuildingScriptableObject Entry(uint a = 6, uint b = 2) => new()
    {
        id = "1",
        title = "Storage Hut",
        buildingTypeEnum = BuildingScriptableObject.BuildingType.StorageHut,
        phaseCount = 4,
        isAvailableFromStart = true,
        materialRequirements = [new Requirement(A, a), new Requirement(B, b)],
    };

    /// <summary>
    /// The id becomes the GUID of the outer node, and it must equal the id the test gives the
    /// manager, or the site would not find its queue. The scene needs a step before the site has
    /// set itself up.
    /// </summary>
    public static (InteractableConstructionScript Site, List<Node> Stages) Site(BuildingScriptableObject entry,
        string id, int stages = 4)
    {
        // One look more than there are stages: four stages give Stage 0 to Stage 4.
        var looks = Enumerable.Range(0, stages + 1).Select(i => new Node($"Stage {i}")).ToList();
        var site = new InteractableConstructionScript
        {
            visualConstructionStateGameObjects = [.. looks],
            myBuildingScriptableObject = entry,
            building = new Lumora.Game.Building.Building { buildingScriptableObject = entry },
        };
        // Foundation is the parent of Site, so destroying site.Node.Parent takes the whole
        // foundation away.
        SceneDirector.Active.Add(new Node("Foundation").With(new GridObjectInfo { GUID = id }).With(
            new Node("Site").With(looks).With(new Identifiable(), site.building, site)));
        return (site, looks);
    }
}
