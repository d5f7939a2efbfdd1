/*
 * Yields the nodes of the cove one by one, from sky, sea and sound to the spawn point and the
 * views. Sea, land and spawn point all read the same CoveGround.Land, so they agree on the shape
 * of the ground. Build is an iterator: it makes nothing until its result is walked, and a second
 * walk runs all of it again.
 */
using Lumora.Content.Look;
using Lumora.Content.Models;
using Lumora.Content.Sound;

namespace Lumora.Content.Showcase;

/// <summary>The cove without anyone in it: sky, sea, land, what stands on them, and the places to look from.</summary>
public static class CoveScenery
{
    public static IEnumerable<Node> Build()
    {
        var land = CoveGround.Land;
        yield return Outdoors.Sky(hour: 11.5f).Turned(25);
        yield return Outdoors.Sea(land.HeightAt, land.Area);
        yield return Soundscape.Build(Tunes.Island);
        yield return land.Build();
        yield return CovePlanting.Build();
        yield return new Node("Afloat").With(
            Jetty.Template.Build().At(2.6f, 0.62f, 3).Turned(186),
            Boats.RowingBoat.Build().At(-0.9f, 0, -3.6f).Turned(200),
            Rocks.SeaStack.Build().At(27.5f, 0, -21.5f).Turned(140),
            Rocks.SeaStack.Build().At(23.4f, 0, -23.5f).Turned(20).Scaled(0.55f));
        yield return new Node("Horizon").With(
            Islets.Peak.Build().At(150, 0, -130).Turned(130),
            Islets.Mesa.Build().At(-55, 0, 150).Turned(-10),
            Islets.Cay.Build().At(20, 0, -95),
            Islets.Mesa.Build().At(-90, 0, -170).Turned(200),
            Islets.Peak.Build().At(205, 0, 165).Turned(50).Scaled(1.3f),
            Islets.Cay.Build().At(-95, 0, -10).Turned(100));

        // Only x and z are chosen here; the height comes from the land.
        yield return new Node("Spawn").At(land.Ground(new Vector3(-7.5f, 0, 3.6f))).Turned(91);
        yield return View("wide", from: new(-14, 13.5f, -45), at: new(6.5f, 2.5f, 5));
        yield return View("hut", from: new(-4.5f, 3.2f, 1.5f), at: new(7.5f, 3.3f, 9));
        yield return View("jetty", from: new(-8.5f, 2.6f, -12.5f), at: new(6, 2.6f, 2));
    }

    /// <summary>
    /// Looks along at - from, so the two points must differ: the hut view looks along (12, 0.1,
    /// 7.5).
    /// </summary>
    static Node View(string name, Vector3 from, Vector3 at) =>
        new Node($"View: {name}") { LocalRotation = Quaternion.LookRotation(at - from) }.At(from).Inactive();
}
