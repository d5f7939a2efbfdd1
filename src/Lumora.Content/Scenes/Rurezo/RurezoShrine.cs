using Lumora.Content.Islands;
using Lumora.Content.Modelling;
using Lumora.Content.Terrain;
using Lumora.Game;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Scenes;

/// <summary>
/// A walled shrine in the ruins east of the landing, that two work together: one holds the plate down (or rolls
/// the boulder onto it) so that the gate opens, the other goes in and pulls the lever that sinks the wall before
/// the idol. Round about stand the other stone toys of the ruins.
/// </summary>
static class RurezoShrine
{
    public static readonly Vector3 Centre = new(20, 0, 4);
    public const float Reach = 13;

    public const string WallGuid = "5b1f0c2e-77a4-4e0b-9d51-rurezo-w001";
    public const string PinkWallGuid = "5b1f0c2e-77a4-4e0b-9d51-rurezo-w002";
    public const string BoulderGuid = "5b1f0c2e-77a4-4e0b-9d51-rurezo-b001";
    public const string BlockGuid = "5b1f0c2e-77a4-4e0b-9d51-rurezo-c001";

    static readonly Model IdolModel = new("Shrine Idol", () => Group(
        Box(0.8f, 0.5f, 0.8f, bevel: 0.06f).At(0, 0.25f, 0).Painted(Palette.Stone, Palette.PaleStone),
        Lathe([(0.22f, 0.5f), (0.3f, 0.75f), (0.18f, 1.05f), (0.26f, 1.3f), (0, 1.55f)], sides: 10)
            .Painted(Palette.Gold, Palette.Sunlight).Glowing(0.35f),
        Many(2, i => Ball(0.06f, sides: 6).At(0.1f * (2 * i - 1), 1.2f, 0.2f)).Painted(Palette.Teal).Glowing(0.9f)));

    // A stone chest with a gold clasp, facing the gate; the clasp's stones glow like the idol's eyes.
    static readonly Model ChestModel = new("Ancient Chest", () => Group(
        Box(0.8f, 0.34f, 0.42f, bevel: 0.04f).At(0, 0.17f, 0).Painted(Palette.Stone, Palette.PaleStone),
        Box(0.86f, 0.12f, 0.46f, bevel: 0.04f).At(0, 0.4f, 0).Painted(Palette.Slate, Palette.Stone),
        Box(0.9f, 0.05f, 0.05f).Row(2, Vector3.UnitZ * 0.36f).At(0, 0.3f, -0.18f).Painted(Palette.Gold),
        Box(0.16f, 0.16f, 0.05f, bevel: 0.02f).At(0, 0.32f, -0.23f).Painted(Palette.Gold, Palette.Sunlight),
        Ball(0.035f, sides: 6).At(0, 0.32f, -0.26f).Painted(Palette.Teal).Glowing(0.9f)));

    public static Node Build(Land land)
    {
        Vector3 At(float x, float z) => land.Ground(Centre + new Vector3(x, 0, z));
        var root = new Node("Shrine of the Two Keys").With(new RoomPieces());

        // The court: its walls, the gate in the south side and the niche of the idol in the north.
        foreach (var x in new[] { -3.1f, 3.1f })
            root.Add(Models.Ruins.Wall.Build().At(At(x, -3.5f)));
        foreach (var x in new[] { -3.1f, 0, 3.1f })
            root.Add(Models.Ruins.Wall.Build().At(At(x, 3.5f)).Turned(180));
        foreach (var side in new[] { -4.7f, 4.7f })
        {
            foreach (var z in new[] { -2.2f, 0, 2.2f })
                root.Add(Models.Ruins.Wall.Build().At(At(side, z)).Turned(90));
        }
        foreach (var x in new[] { -1.3f, 1.3f })
            root.Add(Models.Ruins.Column.Build().At(At(x, 2.3f)));
        root.Add(IdolModel.Still().At(At(0, 2.9f)).Turned(180)
            .With(Solid.Block(new Vector3(0.8f, 1.5f, 0.8f), new Vector3(0, 0.75f, 0))));

        // Before the idol, behind the wall that the lever sinks.
        root.Add(ChestModel.Still().Named("Ancient Chest").At(At(0, 2.28f)).With(
            new Engine.Physics.BoxCollider(0.86f, 0.5f, 0.46f) { Center = new Vector3(0, 0.25f, 0) },
            new Game.World.InteractableVudadirAreaChest(),
            World.InteractableMarks.Indicator.Build().At(0, 0.95f, 0)));
        root.Add(GatePlaced(PuzzlePieces.Gate(Events.GateTriggeredBlue), At(0, -3.5f), 0, "rurezo-gate-1"));
        root.Add(SharedBlocks.Placed(SharedBlocks.RisingWall(Events.WallToggledBlue), WallGuid, At(0, 1.8f), 0, out _));
        root.Add(PuzzlePieces.Lever(Events.WallToggledBlue).At(At(-3, 1.2f)).Turned(90));

        // Outside the gate: the plate, the boulder that can hold it down, and the stone that calls it back.
        root.Add(PuzzlePieces.Plate(Events.GateTriggeredBlue).At(At(-2.6f, -6.2f)));
        root.Add(SharedBlocks.Placed(SharedBlocks.Boulder, BoulderGuid, At(-5.6f, -7.6f) + Vector3.UnitY * 0.6f, 0,
            out var boulder));
        root.Add(PuzzlePieces.Recaller(boulder.RespawnObject).At(At(-7.2f, -5.4f)).Turned(60));

        // The other works of the ruins: a nearest plate before two gates, a nearest lever and its wall, a block
        // to carry, a lamp, a trampoline, spikes and a crumbling way.
        root.Add(PuzzlePieces.NearestPlate(Events.GateTriggeredPink).At(At(7.5f, -6.5f)));
        root.Add(GatePlaced(PuzzlePieces.Gate(Events.GateTriggeredPink), At(7.5f, -9.6f), 0, "rurezo-gate-2"));
        root.Add(GatePlaced(PuzzlePieces.Gate(Events.GateTriggeredPink), At(12.5f, -9.6f), 0, "rurezo-gate-3"));
        root.Add(PuzzlePieces.NearestLever(Events.WallToggledPink).At(At(10.5f, -3.5f)).Turned(-90));
        root.Add(SharedBlocks.Placed(SharedBlocks.RisingWall(Events.WallToggledPink), PinkWallGuid, At(13, -3.5f), 90,
            out _));
        root.Add(SharedBlocks.Placed(SharedBlocks.CarryableBlock, BlockGuid, At(2.5f, -7.5f), 20, out _));
        root.Add(PuzzlePieces.Spotlight(onByDefault: false).At(At(-7.5f, -1.5f)).Turned(60));
        root.Add(PuzzlePieces.Trampoline().At(At(-8.5f, 2.5f)));
        root.Add(PuzzlePieces.Hazard().At(At(8.5f, 1.5f)));
        foreach (var (i, z) in new[] { 6.5f, 8, 9.5f }.Index())
            root.Add(PuzzlePieces.VanishingSlab().At(At(-1 + 1.5f * i, z)).Turned(10 * i));
        return root;
    }

    static Node GatePlaced(Node gate, Vector3 at, float yaw, string guid)
    {
        var script = gate.Require<GateBlockScript>();
        return new Node("Gate Spot " + guid).At(at).Turned(yaw).With(
            new GridObjectInfo { GUID = guid, spawningActionsToInvoke = script.TriggerPlaced }, gate);
    }
}
