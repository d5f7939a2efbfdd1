using Lumora.Protocol;

namespace Lumora.Game.World;

/// <summary>
/// Scenery of one biome: shown only on an island of that biome. What the load makes decides at once; what stands
/// in the scene beforehand waits until the load has read its island, and decides then, once.
/// </summary>
public sealed class BiomeDependentGameObject : Component
{
    bool decided;

    public BiomeType biomeType { get; init; }

    protected override void OnStart()
    {
        if (WorldLoaderController.Instance.IfAlive() is not { } loader)
            return;
        if (loader.IsRecordOfThisLoad && (loader.worldContainer is not { } container || Node.IsWithin(container)))
            Decide(loader.Island);
        else
            loader.IslandRecordSet.Listen(WhileAlive, Decide);
    }

    void Decide(IslandModel island)
    {
        if (decided)
            return;
        decided = true;
        Node.Active = island.Biome == biomeType;
    }
}
