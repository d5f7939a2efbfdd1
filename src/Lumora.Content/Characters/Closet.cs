using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Game.Players.CustomizationPieceType;

namespace Lumora.Content.Characters;

/// <summary>
/// Every outfit piece, slot by slot, as the creation scene cycles through them. Ids are the slot and a number; the
/// first of each slot is the default, and what an unknown id falls back to.
/// </summary>
public static class Closet
{
    const float FarDistance = 12;

    // Bare arms and legs are plain and thin, so their simpler versions pass for them from nearer on; cuffs, hems and
    // faces keep theirs to the usual distance.
    const float BareLimbFarDistance = 7;

    // Beyond this every part of a figure still shows, with about two thirds of its sides and rings, which at that size
    // draws the same outline: the player's own figure stands a little beyond it from the following camera. Most parts
    // take that step nearer still; figures nearer than that are those the player talks to, at their finest.
    const float MiddleDistance = 6.5f;

    // A part takes its middle step from the nearest of these at which it keeps its outline within about a pixel and a
    // half of its finest's: a head, its hair and its hands from the first, a brim or a boot toe on fewer sides only
    // from the middle distance. So too for the farther middle step.
    static readonly float[] NearerMiddleDistances = [4.5f, 5.5f];
    static readonly float[] NearerFartherMiddleDistances = [8.5f];

    // A pixel and a half at the default view, in metres for each metre away.
    const float PixelAndAHalf = 0.012f / 7;

    // From here a figure is a few pixels wider than where its simpler twin takes over: every part still shows, on
    // about as few sides as the twin's. Most parts take this step from a little nearer, still beyond where the
    // player's own figure stands.
    const float FartherMiddleDistance = 10;

    static readonly HashSet<string> Limbs =
        [.. new[] { Side.Left, Side.Right }.SelectMany(side => Rig.From(Rig.Arm(side)).Concat(Rig.From(Rig.Thigh(side))))];

    static readonly Color HairBrown = Color.Lerp(Palette.DarkWood, Palette.Terracotta, 0.3f);
    static readonly Color HairBlack = Color.Lerp(Palette.Ink, Palette.Twilight, 0.22f);
    static readonly Color Silver = Color.Lerp(Palette.Milk, Palette.PaleStone, 0.55f);

    public static ClothesCatalog Catalog { get; } = new()
    {
        HeadSlotItems =
        [
            .. Slot(Head,
                ("Bare", null),
                ("Sun Hat", Accessories.SunHat(Palette.Coral)),
                ("Bandana", Headwear.Bandana(Palette.Berry, Palette.Milk)),
                ("Cap", Headwear.Cap(Palette.Teal, Palette.Milk)),
                ("Flower Crown", Headwear.FlowerCrown())),

            // The guide's own, which players do not come across.
            Asset("Head6", ("Captain's Hat", Headwear.CaptainsHat(), true)),

            // Clothing items' pieces, which reach the wardrobe with the item and are not offered at creation.
            Asset("StrawHat", ("Straw Hat", Accessories.SunHat(Palette.Berry), true), Head),
        ],
        HairSlotItems =
        [
            .. Slot(CustomizationPieceType.Hair,
                ("Tousled", Hairstyles.Tousled(HairBrown)),
                ("Bob", Hairstyles.Bob(HairBlack)),
                ("Crop", Hairstyles.Crop(Color.Lerp(Palette.Honey, Palette.Straw, 0.4f))),
                ("Bun", Hairstyles.Bun(Palette.Terracotta))),

            // The old fisherman's own, gone white with his years on the bay.
            Asset("Hair5", ("Silver Crop", Hairstyles.Crop(Silver), true)),
        ],
        FaceSlotItems = Slot(Face,
            ("Plain", null),
            ("Freckles", Features.Freckles),
            ("War Paint", Markings.Stripes(Palette.Teal)),
            ("Round Glasses", Markings.Glasses(Palette.DarkWood)),
            ("Star", Markings.Star(Palette.Gold))),
        TorsoSlotItems =
        [
            .. Slot(Torso,
                ("Camp Shirt", Tops.CampShirt(Palette.Coral, Palette.Milk)),
                ("Striped Top", Tops.StripedTop(Palette.Milk, Palette.Teal)),
                ("Sweater", Tops.Sweater(Palette.Fern, Palette.Cream)),
                ("Tunic", Tops.Tunic(Palette.Sky, Palette.Gold))),
            Asset("FlowerShirt", ("Flower Shirt", Tops.FlowerShirt(), true), Torso),
        ],
        AccessorySlotItems = Slot(Accessory,
            ("Knapsack", Accessories.Knapsack(Palette.Straw, Palette.Teal)),
            ("Scarf", Accessories.Scarf(Palette.Gold, Palette.Coral)),
            ("Flower Lei", Accessories.Lei()),
            ("Satchel", Accessories.Satchel(Palette.Wood)),
            ("None", null)),
        LegsSlotItems = Slot(Legs,
            ("Shorts", Bottoms.Shorts(Palette.Denim)),
            ("Skirt", Bottoms.Skirt(Palette.Gold)),
            ("Trousers", Bottoms.Trousers(Palette.Wood)),
            ("Sarong", Bottoms.Sarong(Palette.Coral, Palette.Mango))),
        FeetSlotItems = Slot(Feet,
            ("Boots", Footwear.Boots(Palette.Wood)),
            ("Sneakers", Footwear.Sneakers(Palette.Coral, Palette.Milk)),
            ("Rain Boots", Footwear.RainBoots(Palette.Gold)),
            ("Espadrilles", Footwear.Espadrilles(Palette.Teal))),
        SkinSlotItems = Slot(Skin,
            ("Peach", Skins.Of(Palette.Peach)),
            ("Honey", Skins.Of(Color.Lerp(Palette.Cocoa, Palette.Honey, 0.45f))),
            ("Cocoa", Skins.Of(Color.Lerp(Palette.Cocoa, Palette.DarkWood, 0.25f))),
            ("Rose", Skins.Of(Color.Lerp(Palette.Peach, Palette.Milk, 0.4f))),
            ("Olive", Skins.Of(Color.Lerp(Palette.Honey, Palette.Fern, 0.18f)))),
        EyebrowSlotItems =
        [
            .. Slot(Eyebrow,
                ("Soft", Features.SoftBrows(Palette.DarkWood)),
                ("Bushy", Features.BushyBrows(Palette.DarkWood)),
                ("Arched", Features.ArchedBrows(Palette.Ink)),
                ("Straight", Features.StraightBrows(Palette.Wood))),
            Asset("Eyebrow5", ("Silver Bushy", Features.BushyBrows(Silver), true)),
        ],
        EyesSlotItems = Slot(Eyes,
            ("Round", Features.RoundEyes(Palette.Wood)),
            ("Lashes", Features.RoundEyes(Palette.Teal, lashes: true)),
            ("Sleepy", Features.SleepyEyes(Palette.Fern)),
            ("Dots", Features.DotEyes)),
        MouthSlotItems = Slot(Mouth,
            ("Grin", Features.Grin),
            ("Smile", Features.Smile),
            ("Oh", Features.Oh),
            ("Smirk", Features.Smirk)),
    };

    /// <summary>Loose hair folds flat under anything worn on the head, so that none pokes through.</summary>
    public static BlendShapeInfoAsset Pairings { get; } = new()
    {
        BlendShapeInfos =
        [
            new() { PartId = "Hair1", ActivateBlendShapeWhenPairedWithInfo = [.. UnderHats()] },
            new() { PartId = "Hair4", ActivateBlendShapeWhenPairedWithInfo = [.. UnderHats()] },
        ],
    };

    /// <summary>Every piece of every slot, the hidden ones too.</summary>
    public static IEnumerable<CustomizationPieceAsset> Pieces =>
        OutfitHash.Slots.SelectMany(Catalog.GetAssetListByType).OfType<CustomizationPieceAsset>();

    static IEnumerable<PairedIdBlendShapeInfo> UnderHats() =>
        Catalog.HeadSlotItems.Skip(1).Select(hat => new PairedIdBlendShapeInfo { PairedId = hat!.Id, BlendShapeIndex = 0 });

    static List<CustomizationPieceAsset?> Slot(CustomizationPieceType slot, params (string Name, Piece? Piece)[] pieces) =>
        [.. pieces.Index().Select(entry => Asset($"{slot}{entry.Index + 1}", (entry.Item.Name, entry.Item.Piece, false)))];

    static CustomizationPieceAsset Asset(
        string id, (string Name, Piece? Piece, bool Hidden) entry, CustomizationPieceType? slot = null)
    {
        var piece = entry.Piece;
        var mesh = piece is null
            ? null
            : new PieceMesh(id, () => Meshes(id, piece.Slot, () => piece.Parts), [.. piece.BlendShapes.Select(shape =>
                (Func<IReadOnlyDictionary<string, Mesh>>)(() => Meshes(id, piece.Slot, shape)))]);
        return new()
        {
            Id = id,
            DisplayName = entry.Name,
            CustomizationPieceType = slot ?? Enum.Parse<CustomizationPieceType>(id.TrimEnd("0123456789".ToCharArray())),
            Hidden = entry.Hidden,
            Icon = mesh is null ? null : new ModelIcon(new Template($"{id} Icon", () => Figure(id, mesh)))
            {
                Yaw = 20,
                Pitch = 8,
            },
            Mesh = mesh,
        };
    }

    /// <summary>
    /// The piece alone, each joint's mesh back where the joint is, for its picture in the wardrobe. It shows the
    /// meshes that the piece is worn with rather than a second set of its own.
    /// </summary>
    static Node Figure(string id, PieceMesh mesh) => new Node(id).With(
        mesh.Joints.Select(joint => new Node(joint.Key).At(Rig.PlaceOf(joint.Key))
            .With(new MeshRenderer(joint.Value))));

    static IReadOnlyDictionary<string, Mesh> Meshes(
        string id, CustomizationPieceType slot, Func<IEnumerable<Part>> parts)
    {
        var (middle, farther) = (Shaped(Shapes.Middle(parts)), Shaped(Shapes.FartherMiddle(parts)));
        return Shaped(parts()).ToDictionary(joint => joint.Key, joint =>
        {
            var steps = new List<(Shape, float)>();
            if (middle.TryGetValue(joint.Key, out var between))
                steps.Add((between, From(NearerMiddleDistances, MiddleDistance, between)));
            if (farther.TryGetValue(joint.Key, out var beyond))
                steps.Add((beyond, From(NearerFartherMiddleDistances, FartherMiddleDistance, beyond)));
            return joint.Value.ToMesh($"{id} {joint.Key}",
                slot == Skin && Limbs.Contains(joint.Key) ? BareLimbFarDistance : FarDistance, steps, null);

            // The nearest distance from which the step keeps the part's outline.
            float From(float[] nearer, float otherwise, Shape step)
            {
                var (finest, simpler) = (joint.Value.Bounds, step.Bounds);
                // The skin of the crown is left out of the simpler steps, under the hair.
                var top = slot == Skin && joint.Key == Rig.Head ? finest.Max with { Y = simpler.Max.Y } : finest.Max;
                var off = MathF.Max(Vector3.Distance(finest.Min, simpler.Min), Vector3.Distance(top, simpler.Max));
                return nearer.FirstOrDefault(distance => off < PixelAndAHalf * distance, otherwise);
            }
        });
    }

    /// <summary>Each joint's parts as one shape, placed in the joint's own space.</summary>
    static Dictionary<string, Shape> Shaped(IEnumerable<Part> parts) => parts
        .GroupBy(part => part.Joint, part => part.Shape)
        .ToDictionary(joint => joint.Key, joint => Shapes.Group(joint).At(-Rig.PlaceOf(joint.Key)));
}
