using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

/// <summary>A small catalogue and a model with a slot for each piece, each piece a mesh on one joint.</summary>
static class Wardrobe
{
    public const string Joint = "Chest";

    public static ClothesCatalog Catalog(int perSlot = 3, Func<string, bool>? hidden = null)
    {
        var catalog = new ClothesCatalog();
        foreach (var slot in OutfitHash.Slots)
        {
            catalog.GetAssetListByType(slot).AddRange(Enumerable.Range(1, perSlot).Select(number =>
                Piece($"{slot}{number}", slot, hidden?.Invoke($"{slot}{number}") == true)));
        }
        return catalog;
    }

    /// <summary>A piece with a blend shape, whose mesh at full weight is named with "+".</summary>
    public static CustomizationPieceAsset Piece(string id, CustomizationPieceType slot, bool hidden = false) => new()
    {
        Id = id,
        CustomizationPieceType = slot,
        Hidden = hidden,
        Mesh = new PieceMesh(id, () => Joints(id), () => Joints(id + "+")),
    };

    public static Node Model(ClothesCatalog catalog, BlendShapeInfoAsset? pairings = null)
    {
        var model = new Node("Model").With(new Node(Joint));
        foreach (var slot in OutfitHash.Slots)
            model.Add(new Node($"{slot} Slot").With(new SkinnedPieceRenderer(), new CustomizationPieceChanger(slot)));
        return model.With(new CharacterCustomizationManager { DefaultCatalog = catalog, blendShapeInfoAsset = pairings });
    }

    /// <summary>The meshes that a slot shows, by name.</summary>
    public static string[] Shown(Node model, CustomizationPieceType slot) =>
        [.. model.FindDescendant($"{slot} Slot")!.Require<SkinnedPieceRenderer>().Shown.Values.Select(mesh => mesh.Name)];

    static Dictionary<string, Mesh> Joints(string name) =>
        new() { [Joint] = new Mesh(name, [new(Vector3.Zero, Vector3.Up, Color.White)], [0, 0, 0]) };
}
