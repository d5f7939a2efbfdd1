using Lumora.Engine.Cameras;
using Lumora.Game.Players;

namespace Lumora.Content.Players;

/// <summary>
/// The cameras that look at the local player from in front: the close-up of a catch, the wardrobe's view and the
/// portrait that the harvest-season menu shows. The character manager puts them under the character, 2 m ahead and
/// turned to face it.
/// </summary>
public static class LocalPlayerCameras
{
    const int PortraitSize = 512;

    public static Template Template { get; } = new("Local Player Cameras", () => new Node("Local Player Cameras").With(
        Portrait(),
        new Node("Close-up").At(0.5f, 0.2f, 0.4f).Turned(12, pitch: 8)
            .With(new VirtualCamera { Priority = 40, FieldOfView = 38 }, new PlayerCloseupCam()),
        new Node("Wardrobe").At(0, 0, 1.2f)
            .With(new VirtualCamera { Priority = 40, FieldOfView = 42, LensShift = new(-0.25f, 0) },
                new PlayerWardrobeCamera())));

    // It draws into a picture of its own, never onto the screen.
    static Node Portrait()
    {
        var camera = new Camera
        {
            Enabled = false,
            FieldOfView = 30,
            Target = new RenderTexture("Vantor Power Portrait", PortraitSize, PortraitSize),
        };
        return new Node("Vantor Power").At(0, 0.1f, 0.6f).Turned(0, pitch: 6)
            .With(camera, new VantorPowerCameraHandler { vantorPowerCamera = camera });
    }
}
