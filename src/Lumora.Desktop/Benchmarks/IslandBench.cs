using System.Diagnostics;
using Lumora.Content;
using Lumora.Content.Islands;
using Lumora.Content.Items;
using Lumora.Content.Menus;
using Lumora.Desktop.Windowing;
using Lumora.Engine.Hosting;
using Lumora.Engine.Net.Rooms;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Desktop.Benchmarks;

/// <summary>
/// Times an island of a thousand placed objects from its document to its last object in place, drawing every frame
/// on the way, and then its frames as the islander stands ashore among other players, at the default and the top
/// quality, and again with ten times the objects, the extra ones out of view.
/// </summary>
sealed class IslandBench(GameWindow window, DesktopHost host, FrameTimes times, ReferenceFrame? reference)
{
    const int Objects = 1000;
    const float FrameTime = 1f / 60;
    const int Frames = 300;
    const int Avatars = 8;
    const int OffscreenFactor = 10;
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

        // Eight avatars walking about, the islander among them when the place has one, under the interface of play.
        var islander = LocalIslander();
        var spawn = LevelSettings.Instance.IfAlive()?.PlayerDefaultSpawnPoint?.Node;
        var centre = islander?.Position ?? spawn?.Position;
        var walkers = new Walkers(centre ?? Vector3.Zero, islander == null ? Avatars : Avatars - 1, widest: 8);
        window.Loop.Invoke(() =>
        {
            walkers.Spawn();
            // Without an islander of this client's, the view is still a player's: through the follow camera, over the
            // walker on the innermost circle.
            if (islander == null)
                Onlooker.Follow(walkers.First, spawn?.Rotation ?? Quaternion.Identity);
            // A place opened alone has none of the persistent scene's managers, so the menus come with the bench.
            if (UIManager.Instance.IfAlive() == null)
                SceneDirector.Active.Add(MenuContent.Interface());
            GameUIMenu.Show();
        });
        Step(Frames / 2);
        void Walk() => walkers.Walk(FrameTime);

        host.QualityLevel = SettingsMenu.DefaultQualityLevel;
        var usual = times.Compare(reference, Frames, Walk);
        figures["island_reference_frame_ms"] = usual.Reference;
        figures["island_frame_ms"] = usual.Game;
        figures["island_p99_ms"] = usual.P99;
        figures["logic_ms"] = usual.Logic;
        figures["alloc_bytes_per_frame"] = usual.Bytes;
        figures["island_1000_objects_frame_ms"] = usual.Game;
        figures["island_triangles_in_view"] = host.Renderer!.TrianglesInView;
        figures["island_moving_shadow_triangles"] = host.Renderer.MovingShadowTriangles;
        figures["island_avatars"] = walkers.Count + (islander == null ? 0 : 1);

        host.QualityLevel = Host.TopQualityLevel;
        var top = times.Compare(reference, Frames / 3, Walk);
        figures["top_quality_frame_ms"] = top.Game;
        figures["top_quality_reference_frame_ms"] = top.Reference;
        host.QualityLevel = SettingsMenu.DefaultQualityLevel;

        // Nine times as many again, far off the island where the camera never looks, against the same frames just before.
        var before = times.Compare(reference, Frames / 2, Walk);
        window.Loop.Invoke(() => OutOfView(Objects * (OffscreenFactor - 1)));
        Step(Frames / 3);
        times.CountsMemory = false;
        var after = times.Compare(reference, Frames / 2, Walk);
        times.CountsMemory = true;
        figures["offscreen_before_frame_ms"] = before.Game;
        figures["offscreen_after_frame_ms"] = after.Game;
        // Each against its own reference frames, so that a busier machine in one half does not count as growth.
        figures["offscreen_growth"] = after.Game / after.Reference / (before.Game / before.Reference);
    }

    /// <summary>The avatar that this client steers, when the place has one.</summary>
    static Node? LocalIslander() => SceneDirector.AllNodes()
        .FirstOrDefault(node => node.Tag == "Player" && node.Get<NetworkObject>() is { HasInputAuthority: true });

    /// <summary>Placed objects on a grid of their own, a long way beyond the horizon.</summary>
    static void OutOfView(int count)
    {
        var prefabs = Kinds.Select(title => GridObjects.All.Single(asset => asset.Title == title).Prefab!).ToArray();
        var far = new Vector3(3000, 0, 3000);
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var parent = SceneDirector.Active.Add(new Node("Out Of View"));
        for (var i = 0; i < count; i++)
        {
            var position = far + new Vector3(i % side, 0, i / side) * 2;
            prefabs[i % prefabs.Length].Instantiate(position, Quaternion.CreateFromYawPitchRoll(i % 4 * MathF.PI / 2, 0, 0),
                parent);
        }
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
