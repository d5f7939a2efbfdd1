using System.Diagnostics;
using Lumora.Content;
using Lumora.Content.Islands;
using Lumora.Content.Items;
using Lumora.Desktop.Windowing;
using Lumora.Game.GameCore;
using Lumora.Game.World;

namespace Lumora.Desktop.Benchmarks;

/// <summary>
/// Times an island of a thousand placed objects from its document to its last object in place, drawing every frame
/// on the way, and then its frames as the islander stands ashore.
/// </summary>
sealed class IslandBench(GameWindow window, DesktopHost host)
{
    const int Objects = 1000;
    const float FrameTime = 1f / 60;
    const int Frames = 120;
    const int MostFrames = 3000;

    static readonly string[] Kinds =
        ["Tiki Torch", "Flowers", "Bush", "Fern", "Fence", "Driftwood Chair", "Crate", "Barrel", "Lantern Post"];

    public void Measure(Dictionary<string, double> figures)
    {
        window.Loop.Invoke(() => GameContent.Start(nameof(SceneLoaderManager.GameScene.PlayerIsland)));
        Step(10);

        WorldLoaderController loader = null!;
        IslandLayout layout = null!;
        GridObjectDataContainer document = null!;
        window.Loop.Invoke(() =>
        {
            layout = IslandLands.Container.islands[0];
            loader = SceneDirector.Active.Add(new Node("World Loader")).With(new WorldLoaderController
            {
                masterCatalog = ItemCatalog.Build(),
                islandContainer = IslandLands.Container,
                ReservedSpacePrefab = GridObjects.ReservedSpace,
            }).Require<WorldLoaderController>();
            loader.worldContainer = SceneDirector.AllNodes().First(node => node.Get<IslandWorldContainer>() != null);
            document = Document(layout);
        });

        var expected = Objects + layout.TemplateGrid.Count;
        var clock = Stopwatch.StartNew();
        window.Loop.Invoke(() =>
        {
            loader.SetIslandRecord(document);
            loader.IslandGrids[document.id!] = new IslandGrid { Id = document.id! };
            loader.PlaceIsland(document, layout);
        });
        for (var frame = 0; frame < MostFrames && loader.IslandGrids[document.id!].Coordinates.Count < expected; frame++)
            window.Loop.Step(FrameTime);
        figures["island_1000_objects_load_ms"] = clock.Elapsed.TotalMilliseconds;

        Step(Frames);
        var times = new double[Frames];
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            window.Loop.Step(FrameTime);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        figures["island_1000_objects_frame_ms"] = times[Frames / 2];
        figures["island_triangles_in_view"] = host.Renderer!.TrianglesInView;
    }

    void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            window.Loop.Step(FrameTime);
    }

    /// <summary>A thousand small things on the free land of a layout, turned every way.</summary>
    static GridObjectDataContainer Document(IslandLayout layout)
    {
        var taken = layout.TemplateGrid.Where(entry => entry.coords.y == 2).Select(entry => entry.Cell).ToHashSet();
        var assets = Kinds.Select(title => GridObjects.All.Single(asset => asset.Title == title).GUID).ToArray();
        var free = layout.TemplateGrid.Where(entry => entry.coords.y == 1)
            .Select(entry => entry.Cell with { Y = 2 })
            .Where(cell => !taken.Contains(cell))
            .Take(Objects)
            .ToList();
        return new GridObjectDataContainer
        {
            id = "bench-island",
            userId = "bench-owner",
            islandIndex = "1",
            template = layout.id,
            json = [.. free.Select((cell, i) => new GridObjectData
            {
                id = $"00000000-0000-4000-8000-{i:D12}",
                coords = new PositionDataInt(cell),
                assetId = assets[i % assets.Length],
                rotation = 90 * (i % 4),
            })],
        };
    }
}
