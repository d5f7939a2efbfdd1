using Lumora.Content.Modelling;
using Lumora.Engine.Physics;
using Lumora.Engine.Text;
using Lumora.Game.Players;

namespace Lumora.Content.Models;

/// <summary>
/// Marks scenery that may come between the camera and the player as fading. The camera's rays find an object only
/// by a collider on the object's own node, so each mark brings its colliders there.
/// </summary>
public static class Fading
{
    /// <summary>Over a player's head, and so over their reach.</summary>
    const float OverReach = 2;

    public static Template BroadleafTree { get; } = Tree(Trees.Broadleaf);
    public static Template BlossomTree { get; } = Tree(Trees.Blossom);
    public static Template TallPalm { get; } = Palm(Palms.Tall, 6.6f, 1.3f);
    public static Template LeaningPalm { get; } = Palm(Palms.Leaning, 4.9f, 2.7f);
    public static Template YoungPalm { get; } = Palm(Palms.Young, 3.5f, 0.6f, crown: 1.8f);
    public static Template Fir { get; } = Conifer(Conifers.Fir, 4.6f);
    public static Template SnowyFir { get; } = Conifer(Conifers.SnowyFir, 4.2f);

    /// <summary>A tree whose trunk and crown fade. The crown catches the rays but stops no one.</summary>
    public static Template Tree(Template tree, float height = 4.2f, float crown = 2.3f) => new($"Fading {tree.Name}", () =>
        Mark(tree.Build(),
            new CapsuleCollider(0.45f, height) { Center = new Vector3(0, height / 2, 0) },
            new SphereCollider(crown) { Center = new Vector3(0, height, 0), IsTrigger = true }));

    /// <summary>
    /// A palm whose trunk leans forward by <paramref name="lean"/> over its <paramref name="height"/>: the rays find
    /// the crown at the top of the lean and the trunk along it; the palm's own poles still stop the player.
    /// </summary>
    public static Template Palm(Template palm, float height, float lean, float crown = 2.3f) => new($"Fading {palm.Name}", () =>
        Mark(palm.Build(), [.. Trunk(Palms.Spine(height, lean)),
            new SphereCollider(crown) { Center = new Vector3(0, height, lean), IsTrigger = true }]));

    // A collider cannot turn on its node, so upright pieces follow the trunk up its lean, each as wide as its run
    // forward: one upright piece over a strong lean missed the foot and the bend, which then hid the player unfaded.
    static IEnumerable<Collider> Trunk(Spline spine)
    {
        const int Pieces = 4;
        const float Girth = 0.45f;
        for (var i = 0; i < Pieces; i++)
        {
            var (from, to) = (spine.At((float)i / Pieces), spine.At((i + 1f) / Pieces));
            var radius = Girth + MathF.Abs(to.Z - from.Z) / 2;
            yield return new CapsuleCollider(radius, to.Y - from.Y + 2 * radius)
            {
                Center = (from + to) / 2,
                IsTrigger = true,
            };
        }
    }

    /// <summary>A fir, whose skirt of boughs catches the rays low down and its tip high up; its own pole stops the player.</summary>
    public static Template Conifer(Template fir, float height) => new($"Fading {fir.Name}", () =>
        Mark(fir.Build(),
            new CapsuleCollider(1.2f, height) { Center = new Vector3(0, height / 2, 0), IsTrigger = true }));

    /// <summary>
    /// A piece that fades as a whole: the rays find it by a box round all that it shows, which stops no one, so its
    /// own solids still stop the player. Its painted words go while it is faded, since they cannot fade. The box
    /// holds only what stands over a player's head, where a piece hides them from the camera behind: lower down, the
    /// player's reach still finds whoever or whatever stands beside or behind the piece, or a part of it in use.
    /// </summary>
    public static Node Whole(Node node)
    {
        Matrix4x4.Invert(node.LocalToWorld, out var toNode);
        var shown = node.GetAllInChildren<MeshRenderer>(true).Where(renderer => renderer.Mesh != null).Aggregate(
            Bounds.Empty, (box, renderer) => box.Including(renderer.Mesh!.Bounds.Transformed(renderer.Node.LocalToWorld * toNode)));
        shown = shown with { Min = shown.Min with { Y = MathF.Max(shown.Min.Y, OverReach) } };
        var fading = new FadingObject();
        fading.gameobjectsToHide.AddRange(node.GetAllInChildren<WorldText>(true).Select(text => text.Node)
            .Where(words => words != node));
        return node.With(new BoxCollider(shown.Size) { Center = shown.Center, IsTrigger = true }).With(fading);
    }

    /// <summary>Adds a fading object and the colliders that the rays are to find to a node.</summary>
    public static Node Mark(Node node, params Collider[] colliders) => node.With(colliders).With(new FadingObject());
}
