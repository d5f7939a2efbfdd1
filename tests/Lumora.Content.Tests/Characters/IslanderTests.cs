/*
 * Plays the islander's body and checks its movement and its drawn figure. Each test gets a fresh
 * model from the template and reads its animator or its renderers. The animation tests set the
 * parameters by hand, let time pass and look at joints, footsteps or state names. The outfit tests
 * dress the model through its customization manager and compare the meshes with a fresh build or
 * with the separate pieces.
 */
using Lumora.Content.Characters;
using Lumora.Content.Showcase;
using Lumora.Engine.Animation;
using Lumora.Game.Players;

namespace Lumora.Content.Tests.Characters;

public class IslanderTests : LoopTest
{
    readonly Node _model;
    readonly Animator _body;

    public IslanderTests()
    {
        _model = Islander.Template.Instantiate();
        _body = _model.Require<Animator>();
    }

    [Fact]
    public void Every_clip_moves_joints_that_exist_and_every_state_can_be_reached()
    {
        foreach (var animator in _model.GetAllInChildren<Animator>())
        {
            // Inactive nodes count as well, so a clip may move a joint that is switched off at the
            // moment.
            var joints = animator.Node.SelfAndDescendants(includeInactive: true).Select(node => node.Name);
            Assert.Empty(animator.Controller.Joints.Except(joints));
            // States started by name need no transition leading to them, so the two PlayedByName
            // lists are taken out before the rest must be empty.
            Assert.Empty(animator.Controller.Layers.SelectMany(layer => layer.UnreachableStates())
                .Except(BodyController.PlayedByName).Except(FaceController.PlayedByName));
        }
    }

    [Theory]
    [InlineData(0.9f, 6)]
    [InlineData(1.75f, 7)]
    [InlineData(2.6f, 8)]
    [InlineData(3.5f, 8)]
    public void A_planted_foot_neither_slides_nor_sinks(float speed, int footsteps)
    {
        const float tick = 0.004f;
        var foot = _model.FindDescendant(Rig.Foot(Side.Left))!;
        // The point lies straight below the foot joint by the joint's height in the rig, which
        // puts it at ground level when the foot is at rest.
        var sole = -Rig.PlaceOf(foot.Name).Y * Vector3.Up;
        var boot = _model.FindDescendant("Feet Slot")!.Require<SkinnedPieceRenderer>().Shown[foot.Name].Vertices.ToArray();
        var steps = 0;
        _body.On(_body.WhileAlive, GaitClips.Footstep, () => steps++);
        _body.SetFloat("Speed", speed);
        // A second passes for the gait to settle, and the steps counted during it are then thrown
        // away.
        Run(1);

        steps = 0;
        var (slid, planted) = (0f, 0);
        for (var time = 0f; time < 2; time += tick)
        {
            var before = foot.Position;
            // The test carries the model forward itself, so a planted foot stays put only if the
            // clip moves it back at the same pace.
            _model.Position += Vector3.Forward * speed * tick;
            Loop.Step(tick);
            // The boot's lowest corner may dip 0.015 below the ground and rise no more than 0.3
            // above it.
            Assert.InRange(boot.Min(corner => foot.TransformPoint(corner.Position).Y), -0.015f, 0.3f);
            // A foot counts as planted when its sole is under 0.008 high and it tilts less than
            // about 3.6 degrees, the angle whose cosine is 0.998.
            if (foot.TransformPoint(sole).Y < 0.008f && foot.Up.Y > 0.998f)
                (slid, planted) = (slid + Vector3.Distance(before, foot.Position), planted + 1);
        }

        // Sliding is measured against the way the body went while the foot was planted. At speed
        // 1.75, 200 planted ticks cover 1.4, so the foot may slide 0.21. A foot that never planted
        // gives 0/0, which is not a number and fails the range.
        Assert.InRange(slid / (planted * tick * speed), 0, 0.15f);
        Assert.InRange(steps, footsteps - 1, footsteps + 1);
    }

    [Fact]
    public void The_body_follows_a_jump_a_fall_and_a_swim()
    {
        (string[] On, float Speed, float Seconds, string State)[] journey =
        [
            (["Jump"], 0, 0.2f, "Jump"), (["Jump", "FreeFall"], 0, 0.6f, "Fall"), (["Grounded"], 0, 0.1f, "Land"),
            (["Grounded"], 0, 0.6f, "Idle_Player"), (["Grounded"], 2, 0.1f, "Move"), (["FreeFall"], 2, 0.1f, "Fall"),
            (["Grounded", "Floating"], 2, 0.1f, "Swim"), (["Grounded", "Floating"], 0, 0.1f, "Tread"),
            (["Grounded"], 2, 0.1f, "Move"),
        ];
        // The legs run on one body and each starts from the state the last one left, so their
        // order matters: Land shows 0.1 seconds after touching ground, and Idle_Player once 0.6
        // more have passed.
        foreach (var leg in journey)
        {
            // Flags that a leg does not list are switched off, so none lingers from the leg
            // before.
            foreach (var flag in new[] { "Grounded", "Floating", "Jump", "FreeFall" })
                _body.SetBool(flag, leg.On.Contains(flag));
            _body.SetFloat("Speed", leg.Speed);
            Run(leg.Seconds);
            Assert.Equal(leg.State, _body.GetState().Name);
        }
        Assert.Equal(0, SteadyAllocation());
    }

    [Fact]
    public void A_change_of_outfit_leaves_nothing_of_the_last_and_stays_within_budget()
    {
        var manager = _model.Require<CharacterCustomizationManager>();
        foreach (var outfit in LineUp.Outfits)
        {
            manager.ParseHash(outfit);
            Step();
            var meshes = MeshesOf(_model);

            // A fresh build in the same outfit is the measure: a mesh left over from the previous
            // outfit would make the lists differ.
            Assert.Equal(MeshesOf(Islander.Build(outfit)), meshes);
            Assert.InRange(meshes.Sum(mesh => mesh.TriangleCount), 1, 3600);
            // The second budget adds up the last step of each mesh's chain, the least the figure
            // can be drawn with.
            Assert.InRange(meshes.Sum(mesh => Coarsest(mesh).TriangleCount), 1, 1200);
            // A portrait reads the finest step's corners; the driver's copy of the others is the only one kept.
            Assert.All(meshes, mesh => Assert.True(!mesh.OnlyDrawn && mesh.Far!.OnlyDrawn, mesh.Name));
        }

        // Sorting by name makes the comparison independent of the order in which renderers were
        // made.
        static Mesh[] MeshesOf(Node model) => [.. model.Require<OutfitFigure>().Renderers.Select(part => part.Mesh!)
            .OrderBy(mesh => mesh.Name, StringComparer.Ordinal)];

        static Mesh Coarsest(Mesh mesh) => mesh.Far == null ? mesh : Coarsest(mesh.Far);
    }

    [Fact]
    public void The_figure_draws_every_piece_where_its_joint_holds_it_in_one_draw_and_the_painted_face_casts_nothing()
    {
        _model.Require<CharacterCustomizationManager>().ParseHash(LineUp.Outfits[^1]);
        Run(0.5f);

        var renderer = Assert.Single(_model.Require<OutfitFigure>().Renderers);
        Assert.True(renderer.CastsShadow);
        // The expected corners come from the separate pieces, each placed by its own joint, and
        // are split by whether the joint lies outside the face's part of the rig.
        var expected = _model.GetAllInChildren<SkinnedPieceRenderer>().SelectMany(piece => piece.Shown)
            .Where(part => part.Value.TriangleCount > 0)
            .SelectMany(part => part.Value.Vertices.ToArray().Select(corner => (
                Shadowed: !Rig.From(Rig.Face).Contains(part.Key),
                At: _model.FindDescendant(part.Key)!.TransformPoint(corner.Position))))
            .ToLookup(corner => corner.Shadowed, corner => corner.At);
        var mesh = renderer.Mesh!;
        // The mask holds one bit per joint index, and the shift binds before the &: a corner on
        // joint 3 tests the bit worth 8, and casts a shadow when that bit is clear.
        var corners = mesh.Vertices.ToArray().Select((corner, i) => (
            Shadowed: (renderer.ShadowlessJoints & 1u << mesh.Joints[i]) == 0,
            At: renderer.NodeOf(mesh, i).TransformPoint(corner.Position)))
            .ToLookup(corner => corner.Shadowed, corner => corner.At);
        foreach (var shadowed in new[] { true, false })
            Assert.Equal(Keys(expected[shadowed]), Keys(corners[shadowed]));

        // Points are rounded to four decimals and sorted as text, so order does not matter, but a
        // corner drawn twice or left out still does.
        static string[] Keys(IEnumerable<Vector3> points) =>
            [.. points.Select(point => $"{point.X:F4} {point.Y:F4} {point.Z:F4}").Order()];
    }
}
