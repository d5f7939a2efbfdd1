/*
 * Checks how the pieces of a dressed model are joined into as few meshes as possible. Changing a
 * piece only marks work to do, and the joining happens in the next frame, so each test changes
 * what is worn, steps the loop and then reads the figure's renderers. The first test uses complete
 * models from the shared wardrobe, the second builds a bare model by hand to control joints and
 * materials.
 */
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class OutfitFigureTests : LoopTest
{
    const string Defaults = "Head1-Hair1-Face1-Torso1-Accessory1-Legs1-Feet1-Skin1-Eyebrow1-Eyes1-Mouth1";

    [Fact]
    public void Changes_are_joined_once_before_the_next_frame_and_figures_dressed_alike_share_one_mesh()
    {
        var catalog = Wardrobe.Catalog();
        var (one, two) = (Dressed(catalog), Dressed(catalog));
        Step();

        var figure = Drawn(one);
        Assert.Same(figure.Mesh, Drawn(two).Mesh);
        Assert.Equal([one.FindDescendant(Wardrobe.Joint)!], figure.Joints);
        // Each piece brings a single vertex, so the vertex count shows that every slot was joined
        // exactly once.
        Assert.Equal(OutfitHash.Slots.Count(), figure.Mesh!.Vertices.Length);

        var manager = one.Require<CharacterCustomizationManager>();
        manager.ChangePiece(catalog.HeadSlotItems[1]);
        manager.ChangePiece(catalog.HairSlotItems[2]);
        // Nothing has been joined yet: both changes wait for the next frame, and until then the
        // figure still draws the mesh it shares with the other model.
        Assert.Same(Drawn(two).Mesh, figure.Mesh);
        Step();

        // The shared mesh must not be altered in place, or the other model would change its head
        // as well.
        Assert.NotSame(Drawn(two).Mesh, figure.Mesh);
        Assert.Contains("Head2", figure.Mesh!.Name);
        Assert.Contains("Hair3", figure.Mesh.Name);
        Assert.DoesNotContain("Head1", figure.Mesh.Name);
    }

    [Fact]
    public void Unshadowed_joints_are_marked_in_their_draw_a_material_of_its_own_is_drawn_apart_and_a_joint_that_the_model_lacks_is_not()
    {
        var (glossy, painted) = (new Material("Glossy"), new Material("Painted"));
        var model = Spawn(new Node("Model").With(new Node("Chest"), new Node("Face"),
            new OutfitFigure { Unshadowed = new HashSet<string> { "Face" } }));
        // A piece without a material is drawn with the one named Lit. The model has no Tail node,
        // so that part of the shirt must be missing from the joined mesh.
        Dress(model, "Shirt", null, "Chest", "Face", "Tail");
        Dress(model, "Pin", glossy, "Chest");
        Dress(model, "Freckles", painted, "Face");
        Step();

        // Bit n of the mask stands for the n-th joint of the renderer. With the joints Chest and
        // Face, a mask of binary 10 marks Face. SingleOrDefault gives null for no marked joint and
        // throws if there are several.
        var drawn = model.Require<OutfitFigure>().Renderers.ToDictionary(renderer => renderer.Material.Name, renderer => (
            renderer.Mesh!.Name,
            Shadowless: renderer.Joints!.Where((_, joint) => (renderer.ShadowlessJoints & 1u << joint) != 0)
                .Select(joint => joint.Name).SingleOrDefault(),
            renderer.CastsShadow));
        Assert.Equal(new Dictionary<string, (string, string?, bool)>
        {
            // This draw still casts a shadow because Chest is not marked. The freckles sit on Face
            // alone, so no joint is left to cast one and the whole renderer is switched off for
            // shadows.
            ["Lit"] = ("Shirt Chest, Shirt Face", "Face", true),
            ["Glossy"] = ("Pin Chest", null, true),
            ["Painted"] = ("Freckles Face", "Face", false),
        }, drawn);
    }

    static Node Dressed(ClothesCatalog catalog)
    {
        var model = Spawn(Wardrobe.Model(catalog));
        model.Require<CharacterCustomizationManager>().Initialize(
            false, new CharacterCustomizationAsset { Catalog = catalog, Hash = Defaults }, "", "");
        return model;
    }

    static MeshRenderer Drawn(Node model) => Assert.Single(model.Require<OutfitFigure>().Renderers);

    /// <summary>
    /// Adds a slot with one tiny mesh per joint. Each mesh is named after its piece and joint, so
    /// the name of a joined mesh tells what went into it.
    /// </summary>
    static void Dress(Node model, string piece, Material? material, params string[] joints)
    {
        var slot = model.Add(new Node($"{piece} Slot")).Add(new SkinnedPieceRenderer());
        slot.sharedMesh = new PieceMesh(piece, () => joints.ToDictionary(joint => joint, joint =>
            new Mesh($"{piece} {joint}", [new(Vector3.Zero, Vector3.Up, Color.White)], [0, 0, 0])));
        slot.sharedMaterial = material;
    }
}
