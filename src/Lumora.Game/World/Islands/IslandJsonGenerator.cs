using System.Text.Json;
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>
/// An authoring tool on a land object: turns its meshes into land blocks, one for every cell that holds nearly all
/// of some mesh's vertices. Nothing in the game runs it.
/// </summary>
public sealed class IslandJsonGenerator : Component
{
    public const float BLOCK_SIZE = 1.0f;
    public const float COVERAGE_THRESHOLD = 0.9f;

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, IncludeFields = true };

    public string json { get; set; } = "";
    public string islandId { get; set; } = "common1";
    public int rarity { get; set; }
    public string landAssetId { get; set; } = "baf17599-547b-4f4b-aa0d-ece60a45c5a2";

    public void GenerateIslandJson()
    {
        var data = new IslandData { id = islandId, rarity = rarity };
        var cells = new List<Vector3Int>();
        foreach (var renderer in Node.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var lower = Vector3.Round(mesh.Bounds.Min, MidpointRounding.ToNegativeInfinity);
            var upper = Vector3.Round(mesh.Bounds.Max, MidpointRounding.ToPositiveInfinity);
            for (var x = (int)lower.X; x < upper.X; x++)
            {
                for (var y = (int)lower.Y; y < upper.Y; y++)
                {
                    for (var z = (int)lower.Z; z < upper.Z; z++)
                    {
                        var centre = new Vector3(x, y, z) + new Vector3(BLOCK_SIZE / 2);
                        if (!cells.Contains(new(x, y, z)) && IsBlockCoveredByMesh(mesh, centre))
                            cells.Add(new(x, y, z));
                    }
                }
            }
        }

        data.landJSON = [.. cells.Select(cell => new LandBlockData
        {
            coords = new PositionData(cell.ToVector3()),
            assetId = landAssetId,
        })];
        json = JsonSerializer.Serialize(data, Indented);
    }

    /// <summary>True when more than nine tenths of the mesh's vertices lie in the cell round the centre, faces included.</summary>
    public static bool IsBlockCoveredByMesh(Mesh mesh, Vector3 centre)
    {
        var (low, high) = (centre - new Vector3(BLOCK_SIZE / 2), centre + new Vector3(BLOCK_SIZE / 2));
        var inside = 0;
        foreach (var vertex in mesh.Vertices)
        {
            var at = vertex.Position;
            if (at.X >= low.X && at.X <= high.X && at.Y >= low.Y && at.Y <= high.Y && at.Z >= low.Z && at.Z <= high.Z)
                inside++;
        }
        return inside > mesh.Vertices.Length * COVERAGE_THRESHOLD;
    }

    /// <summary>The generated layout: its id, rarity and land blocks.</summary>
    public sealed class IslandData
    {
        public string id = "";
        public int rarity;
        public List<LandBlockData> landJSON = [];
    }

    /// <summary>One generated land block; the id, origin and island are left for the backend.</summary>
    public sealed class LandBlockData
    {
        public string? id;
        public PositionData coords;
        public string? origin;
        public string assetId = "";
        public string? islandId;
        public int rotation;
        public int level;
    }
}
