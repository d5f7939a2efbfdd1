/*
 * Checks that a view finds the point lights whose range reaches into it, after lamps or the camera
 * have moved, shrunk or been switched off. The single test applies changes one after another and
 * compares names from Lit, which builds a frustum from the camera and ignores order.
 */
namespace Lumora.Engine.Tests.Graphics;

public class LampTests : LoopTest
{
    readonly Camera _camera = new();

    public LampTests() => Spawn(new Node().With(_camera));

    [Fact]
    public void A_view_finds_the_lamps_whose_light_reaches_into_it_wherever_they_have_gone()
    {
        var near = Spawn(new Node("Near").At(0, 0, 10).With(new PointLight(Color.White, range: 5)));
        // At z -4 a range of 5 reaches to z 1, in front of the camera; the later range of 2 ends
        // at -2, behind it.
        var behind = Spawn(new Node("Behind").At(0, 0, -4).With(new PointLight(Color.White, range: 5)));
        Spawn(new Node("Far").At(3000, 0, 3000).With(new PointLight(Color.White, range: 5)));
        var carried = Spawn(new Node("Carried").At(-500, 0, 0));
        carried.Add(new Node().With(new PointLight(Color.White, range: 5)));
        (Action Change, string[] Lit)[] steps =
        [
            (() => { }, ["Near", "Behind"]),
            (() => carried.Position = new Vector3(2, 0, 20), ["Near", "Behind", "Carried"]),
            (() => behind.Get<PointLight>()!.Range = 2, ["Near", "Carried"]),
            (() => near.Active = false, ["Carried"]),
            (() => (near.Active, carried.Position) = (true, new Vector3(-500, 0, 0)), ["Near"]),
            (() => _camera.Node.Position = new Vector3(3000, 0, 2990), ["Far"]),
        ];
        Assert.All(steps, step =>
        {
            step.Change();
            Assert.Equal(step.Lit.Order(), Lit().Order());
        });
    }

    List<string> Lit()
    {
        var found = new List<PointLight>();
        PointLight.Collect(new Frustum(_camera.View * _camera.Projection), found);
        // The carried lamp sits on an unnamed child, so it is reported under its parent's name.
        return [.. found.Select(lamp => lamp.Node.Parent is { Name: "Carried" } ? "Carried" : lamp.Node.Name)];
    }
}
