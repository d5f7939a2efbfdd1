using Lumora.Content.Items;
using Lumora.Content.Models;
using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Content.Islands;

/// <summary>
/// The player's camp on the rise of their island, off the grid: a camp fire to light with wood, a grill, a fireworks
/// launcher, a basket from the farm and the builder's board that opens the building catalogue.
/// </summary>
static class HomeCamp
{
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    const string Fireworks = "5f3c2a71-9d4e-4b8a-a6c1-2e7f90b4d316";

    static readonly Template Tossed = new("Tossed Camp Item", () => new Node().With(new VendedItemScript()));

    // Kept off until the rise is there to stand on, as the gathering spots are; once there, the ground under each
    // piece is held from building.
    public static Node Build() => new Node("Home Camp").With(
    [
        new OnTheRise(),
        .. new[]
        {
            Fires.CampFire(Find(Wood)),
            Fires.Grill(),
            Fires.Launcher(Find(Fireworks)),
            Fixtures.FarmBasket(Items("Coconut", "Banana", "Coconut", "Banana"), Tossed),
            Fixtures.BuilderBoard(),
        }.Select(piece => piece.With(new HeldGround()).Inactive()),
    ]);

    static Item? Find(string guid) => ItemCatalog.Data.Find(guid);

    static List<Item> Items(params string[] titles) =>
        [.. titles.Select(title => ItemCatalog.Data.items.FirstOrDefault(item => item.Title == title)).OfType<Item>()];

    /// <summary>
    /// Stands the camp to either side of the way up from the landing, beyond the welcome sign and the chart, where the
    /// player sees it on coming home: each piece near its own place, clear of the land's edge, of what the island's
    /// layout puts on its grid and of the other pieces.
    /// </summary>
    sealed class OnTheRise : Component
    {
        // Across and ahead of the landing, in the direction the arriving player faces.
        static readonly Vector3[] Places = [new(-5, 0, 6), new(-7, 0, 4), new(-4, 0, 9), new(5.5f, 0, 6), new(7, 0, 3.5f)];

        IslandGround? _placedFor;
        IslandGround? _seen;
        double _seenAt;

        protected override void Update()
        {
            if (IslandShoreline.Current is not { } ground || ground == _placedFor ||
                SceneDirector.Find<IslandArrival>() is not { } arrival || arrival.PlacedFor != ground)
                return;
            // The island's own objects come just after its land; the camp keeps clear of them.
            if (ground != _seen)
                (_seen, _seenAt) = (ground, Time.Now);
            if (SceneDirector.FindAll<GridObjectInfo>().Count == 0 && Time.Now - _seenAt < 3)
                return;
            var landing = arrival.Point.Position;
            var inland = arrival.Point.Rotation;
            var taken = ground.Layout.TemplateEntries.Concat(ground.Layout.StartingEntries)
                .Select(entry => new Vector3(entry.coords.x, 0, entry.coords.z))
                .Concat(SceneDirector.FindAll<GridObjectInfo>().Select(info => info.Node.Position.Level)).ToList();
            var placed = new List<Vector3> { landing.Level };
            foreach (var (piece, index) in Node.Children.Select((piece, index) => (piece, index)))
            {
                var wanted = landing.Level + inland * Places[index % Places.Length];
                var spot = Around(wanted).FirstOrDefault(spot => Fits(ground, spot, taken, placed), wanted);
                placed.Add(spot);
                piece.Position = ground.Land.Ground(spot);
                piece.Rotation = Quaternion.LookRotation((landing - spot).Level, Vector3.Up);
                piece.Active = true;
            }
            _placedFor = ground;
        }

        static bool Fits(IslandGround ground, Vector3 spot, List<Vector3> taken, List<Vector3> placed) =>
            Enumerable.Range(0, 9).All(i => ground.Shore.IsLand(
                (int)MathF.Round(spot.X + (i % 3 - 1) * 1.5f), (int)MathF.Round(spot.Z + (i / 3 - 1) * 1.5f))) &&
            taken.All(thing => Vector3.Distance(thing, spot) > 3) &&
            placed.All(other => Vector3.Distance(other, spot) > 2.6f) &&
            !Colliders.OverlapSphere(ground.Land.Ground(spot) + Vector3.Up * 1.4f, 1.3f, triggers: Triggers.Ignore)
                .Any(collider => collider.Node.Layer != GameLayers.Ground && collider is not HeightFieldCollider);

        static IEnumerable<Vector3> Around(Vector3 wanted)
        {
            yield return wanted;
            for (var ring = 1; ring <= 4; ring++)
            {
                for (var step = 0; step < 8 * ring; step++)
                    yield return wanted + Quaternion.Euler(0, 360f * step / (8 * ring), 0) * new Vector3(0, 0, ring);
            }
        }
    }
}
