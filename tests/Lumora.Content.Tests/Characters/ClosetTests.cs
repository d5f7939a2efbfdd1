/*
 * Checks the outfit catalogue as data, without running a game loop. The first tests cover its
 * slots, ids, outfits and blend shape pairings; the later ones walk each mesh's chain of simpler
 * steps through Far. The skin's simpler steps drop the crown of the head, so the outline check
 * excuses that height and the last test makes up for it by casting rays through each haircut.
 */
using Lumora.Content.Characters;
using Lumora.Content.Tests.Modelling;
using Lumora.Game.Players;

namespace Lumora.Content.Tests.Characters;

/// <summary>What outfits, pairings and the creation scene rely on in the catalogue.</summary>
public class ClosetTests
{
    [Fact]
    public void Every_slot_offers_four_pieces_or_more_and_starts_with_its_default()
    {
        foreach (var slot in OutfitHash.Slots)
        {
            var pieces = Closet.Catalog.GetAssetListByType(slot);
            // The order within a slot matters: its first piece must carry the slot's name followed
            // by 1.
            Assert.Equal($"{slot}1", pieces[0]!.Id);
            // Hidden pieces and pieces without a mesh do not count towards the four.
            Assert.InRange(pieces.Count(piece => piece is { Hidden: false, Mesh: not null }), 4, 99);
            Assert.All(pieces, piece => Assert.Equal(slot, piece!.CustomizationPieceType));
        }
        Assert.Contains(Closet.Pieces, piece => piece.Hidden);
    }

    [Fact]
    public void Ids_are_unique_free_of_the_separator_and_every_outfit_and_pairing_names_real_pieces()
    {
        var ids = Closet.Pieces.Select(piece => piece.Id).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // A hash is split into ids at the separator, so an id containing it would come apart into
        // two unknown ones.
        Assert.DoesNotContain(ids, id => id.Contains(OutfitHash.Separator));

        foreach (var outfit in Outfits.Townsfolk.Prepend(Outfits.Wanderer))
            Assert.All(OutfitHash.Split(outfit.Hash), id => Assert.Contains(id, ids));
        var pairings = Closet.Pairings.BlendShapeInfos;
        Assert.All(pairings, info => Assert.Contains(info.PartId, ids));
        Assert.All(pairings.SelectMany(info => info.ActivateBlendShapeWhenPairedWithInfo), pairing =>
            Assert.Contains(pairing.PairedId, ids));
        // A pairing works by activating blend shapes on its part, so that part's mesh needs at
        // least one.
        Assert.All(pairings, info => Assert.True(Closet.Catalog.GetAssetById(info.PartId)!.Mesh!.BlendShapeCount > 0));
    }

    [Fact]
    public void Middle_steps_keep_every_part_the_outline_and_the_colours_on_fewer_triangles_than_the_step_before()
    {
        var (middles, farther) = (0, 0);
        foreach (var piece in Closet.Pieces)
        {
            foreach (var (joint, finest) in piece.Mesh?.Joints ?? new Dictionary<string, Mesh>())
            {
                // Each step is compared with the one just before it: the finest with its Far, then
                // that one with its own Far, until the chain ends.
                for (var (nearer, step) = (finest, finest.Far); step != null; (nearer, step) = (step, step.Far))
                {
                    // Both kinds of middle step end in "middle)"; the first step named otherwise
                    // ends the walk, and the coarser ones after it go unchecked.
                    if (!step.Name.EndsWith("middle)", StringComparison.Ordinal))
                        break;

                    (middles, farther) = step.Name.EndsWith("(middle)", StringComparison.Ordinal)
                        ? (middles + 1, farther)
                        : (middles, farther + 1);
                    // The range includes its ends, hence the one added and taken away. Between a
                    // nearer step of 200 triangles and a farther one of 50, this step may have 51
                    // to 199; with nothing farther it needs at least 1.
                    Assert.InRange(step.TriangleCount, (step.Far?.TriangleCount ?? 0) + 1, nearer.TriangleCount - 1);
                    Assert.True(nearer.FarDistance < step.FarDistance, step.Name);
                    // About a pixel and a half at the distance the step is drawn from. The skin of the crown is
                    // left out under the hair, which is checked for covering it below.
                    var leeway = 0.012f * nearer.FarDistance / 7;
                    // For skin on the head the finest top takes over the step's own height, so
                    // only width and depth are compared there.
                    var top = piece.CustomizationPieceType == CustomizationPieceType.Skin && joint == Rig.Head
                        ? finest.Bounds.Max with { Y = step.Bounds.Max.Y }
                        : finest.Bounds.Max;
                    // The leeway grows with distance: 0.012 where the nearer step reaches to 7,
                    // 0.024 where it reaches to 14.
                    Assert.True(Vector3.Distance(finest.Bounds.Min, step.Bounds.Min) < leeway, $"{step.Name} {finest.Bounds.Min} {step.Bounds.Min}");
                    Assert.True(Vector3.Distance(top, step.Bounds.Max) < leeway, step.Name);
                    Steps.AssertPaintedAlike(nearer, step);
                }
            }
        }
        // Lower bounds on the counts keep the test from passing because the loops found no middle
        // steps to check.
        Assert.InRange(middles, 40, 999);
        Assert.InRange(farther, 30, 999);
    }

    [Fact]
    public void Every_haircut_covers_at_every_step_the_crown_that_the_skins_simpler_steps_leave_out()
    {
        // Meshes are held relative to their joint, so the skull's centre is moved into the head's
        // space before rays start from it.
        var centre = Skull.Centre - Rig.PlaceOf(Rig.Head);
        var skin = Closet.Catalog.SkinSlotItems[0]!.Mesh!.Joints[Rig.Head];
        // If the simpler skins kept their crown, covering it would prove nothing, so this is
        // settled first.
        Assert.True(skin.Far!.Bounds.Max.Y < skin.Bounds.Max.Y - 0.01f, "the skin's simpler steps still have the crown");

        foreach (var hair in Closet.Catalog.HairSlotItems.Select(piece => piece!.Mesh!))
        {
            // The plain shape comes first, then each blend shape, since a shape that moves hair
            // could open a gap of its own.
            var shapes = Enumerable.Range(0, hair.BlendShapeCount).Select(hair.BlendShape).Prepend(hair.Joints);
            foreach (var head in shapes.Select(joints => joints[Rig.Head]))
            {
                for (var step = head; step != null; step = step.Far)
                {
                    // Rays start 8 degrees below the edge of the missing skin, so the hair has to
                    // overlap it, and go round in 24 headings at each height.
                    for (var elevation = Skins.CoveredAbove - 8; elevation < 90; elevation += 4)
                    {
                        for (var heading = 0; heading < 360; heading += 15)
                        {
                            var outward = Skull.At(heading, elevation) - Skull.Centre;
                            Assert.True(Hits(step, centre, outward), $"{step.Name} at {heading}°, {elevation}°");
                        }
                    }
                }
            }
        }
    }

    /// <summary>Whether a ray from a point crosses any triangle of a mesh.</summary>
    static bool Hits(Mesh mesh, Vector3 from, Vector3 direction)
    {
        var corners = mesh.Vertices;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = corners[indices[i]].Position;
            // The ray is solved against the triangle's two edges from corner a. For a (0,0,1), b
            // (1,0,1), c (0,1,1) and a ray from (0.25,0.25,0) along Z, the determinant is -1, u
            // and v are both 0.25 and the distance is 1: a hit.
            var (ab, ac) = (corners[indices[i + 1]].Position - a, corners[indices[i + 2]].Position - a);
            var p = Vector3.Cross(direction, ac);
            var determinant = Vector3.Dot(ab, p);
            // A determinant near zero means a ray parallel to the triangle or a triangle without
            // area, and dividing by it would be meaningless. Its sign is ignored, so triangles
            // count from both sides.
            if (MathF.Abs(determinant) < 1e-9f)
                continue;
            var t = from - a;
            var u = Vector3.Dot(t, p) / determinant;
            var q = Vector3.Cross(t, ab);
            var v = Vector3.Dot(direction, q) / determinant;
            // A little leeway, for a ray along an edge between two triangles.
            if (u >= -1e-4f && v >= -1e-4f && u + v <= 1 + 1e-4f && Vector3.Dot(ac, q) / determinant > 0)
                return true;
        }
        return false;
    }
}
