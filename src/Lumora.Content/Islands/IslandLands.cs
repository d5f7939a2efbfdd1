using Lumora.Content.Models;
using Lumora.Game.GameCore;
using Lumora.Game.World;

namespace Lumora.Content.Islands;

/// <summary>
/// The land of every layout, made once and shared: the ground, the dock, the scenery off the grid, and the template
/// entries that every island of the layout receives, its buildable cells among them.
/// </summary>
public static class IslandLands
{
    public static IslandContainer Container => field ??= new IslandContainer
    {
        islands = [.. IslandFile.Data.Layouts.Select(layout => new IslandLayout
        {
            id = layout.Id,
            rarity = layout.Rarity,
            landPrefab = new Template("Land: " + layout.Id, () => Build(layout)),
        })],
    };

    static readonly Dictionary<string, IslandGround> Grounds = [];

    /// <summary>The ground of a layout, measured on first use.</summary>
    public static IslandGround Ground(LayoutRecord layout)
    {
        lock (Grounds)
        {
            if (!Grounds.TryGetValue(layout.Id, out var ground))
                Grounds[layout.Id] = ground = new IslandGround(layout);
            return ground;
        }
    }

    static Node Build(LayoutRecord layout)
    {
        var ground = Ground(layout);
        var land = IslandFile.Data.LandAssetId;
        var prefab = new IslandPrefab
        {
            TemplateGrid =
            [
                .. layout.Cells.Select(cell => new GridObjectData
                {
                    id = LandBlockId(layout.Id, cell.X, cell.Z),
                    coords = new PositionDataInt(new Vector3Int(cell.X, 1, cell.Z)),
                    assetId = land,
                }),
                .. layout.TemplateEntries,
                .. layout.ReservedCells.Select(cell => new GridObjectData
                {
                    id = ReservedId(layout.Id, cell),
                    coords = new PositionDataInt(cell),
                    origin = new PositionDataInt(cell with { Y = 1 }),
                    assetId = land,
                }),
            ],
            islandContainer = new Node("Authoring"),
        };
        return new Node().With(prefab, prefab.islandContainer, new IslandShoreline(ground), ground.Land.Build(),
            Dock(ground, layout.Dock), IslandScenery.Build(ground, layout));
    }

    /// <summary>The jetty runs from the beach where the sand meets its deck, out to sea.</summary>
    static Node Dock(IslandGround ground, LayoutRecord.Landmark dock) =>
        Jetty.Template.Build().At(JettyFoot(ground, dock)).Turned(dock.Yaw);

    /// <summary>The middle of the jetty's head, where the boats for the port town wait.</summary>
    internal static Vector3 JettyHead(IslandGround ground, LayoutRecord.Landmark dock) =>
        JettyFoot(ground, dock) + Quaternion.Euler(0, dock.Yaw, 0) * Vector3.Forward * Jetty.HeadDistance;

    /// <summary>Where the jetty leaves the land, at the height of its deck.</summary>
    internal static Vector3 JettyFoot(IslandGround ground, LayoutRecord.Landmark dock)
    {
        var seaward = Quaternion.Euler(0, dock.Yaw, 0) * Vector3.Forward;
        var start = new Vector3(dock.X, 0, dock.Z);
        for (var step = 0; step < 40 && ground.Land.HeightAt(start) > 0.62f; step++)
            start += seaward * 0.5f;
        return start with { Y = 0.62f };
    }

    // The same id for the same cell of the same layout, on every island and in every run.
    static string LandBlockId(string layout, int x, int z) => StableId(layout, x, z, 0x4c414e44);

    // A kept cell is a reserved block of the land under it, so that it holds a place and nothing to build on.
    static string ReservedId(string layout, Vector3Int cell) => StableId(layout, cell.X, cell.Z, 0x52535600 + cell.Y);

    static string StableId(string layout, int x, int z, int tag)
    {
        Span<byte> bytes = stackalloc byte[16];
        BitConverter.TryWriteBytes(bytes, Stable(layout));
        BitConverter.TryWriteBytes(bytes[4..], x);
        BitConverter.TryWriteBytes(bytes[8..], z);
        BitConverter.TryWriteBytes(bytes[12..], tag);
        return new Guid(bytes).ToString();
    }

    static int Stable(string text)
    {
        var hash = 17;
        foreach (var letter in text)
            hash = hash * 31 + letter;
        return hash;
    }
}

/// <summary>Tells the sea that the shore has changed when a layout's land is made or goes.</summary>
sealed class IslandShoreline(IslandGround ground) : Component
{
    public static IslandGround? Current { get; private set; }

    protected override void OnEnable()
    {
        Current = ground;
        Sea.Current?.MarkGroundChanged();
    }

    protected override void OnDisable()
    {
        if (Current == ground)
            Current = null;
        Sea.Current?.MarkGroundChanged();
    }
}
