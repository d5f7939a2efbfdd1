using Lumora.Content.Scenes;
using Lumora.Engine.Cameras;
using Lumora.Game.Economy;

namespace Lumora.Content.Tests.World;

/// <summary>The altar's shots while a mint plays.</summary>
public class MintingShotTests
{
    /// <summary>
    /// The one who mints stands about 2.5 m before the plinth, where the altar is used from. A shot that has their head
    /// or the name over it in frame shows the back of a head where the ritual should be.
    /// </summary>
    [Fact]
    public void No_shot_of_the_ritual_has_the_minter_in_frame()
    {
        var scene = GameScenes.All.Single(scene => scene.Name == "PortVerod").Build().ToList();
        var altar = Assert.Single(scene.SelectMany(node => node.GetAllInChildren<InteractableMintBuilding>(true)));
        var shots = new[] { altar.startVCam, altar.loopVCam, altar.successVCam, altar.failVCam }
            .OfType<VirtualCamera>().ToList();
        Assert.Equal(4, shots.Count);

        var minter = from across in new[] { -0.4f, 0, 0.4f }
                     from up in new[] { 1.2f, 1.5f, 2 }
                     select altar.Node.TransformPoint(new Vector3(across, up, 2.5f));
        foreach (var shot in shots)
        {
            var view = Matrix4x4.CreateLookAtLeftHanded(shot.Node.Position, shot.LookAt!.Position, Vector3.Up);
            var lens = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                shot.FieldOfView * MathF.PI / 180, 16f / 9, 0.2f, 600);
            foreach (var point in minter)
            {
                var clip = Vector4.Transform(Vector3.Transform(point, view), lens);
                var seen = clip.W > 0 && MathF.Abs(clip.X / clip.W) < 1.05f && MathF.Abs(clip.Y / clip.W) < 1.05f;
                Assert.False(seen, $"{shot.Node.Name} has the minter's {point} in frame.");
            }
        }
    }
}
