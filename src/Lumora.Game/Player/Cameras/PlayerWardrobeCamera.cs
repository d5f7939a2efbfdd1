using Lumora.Engine.Cameras;

namespace Lumora.Game.Players;

/// <summary>
/// A view of the player for the wardrobe. Nothing turns it on: the wardrobe shifts the follow camera's lens instead.
/// </summary>
public sealed class PlayerWardrobeCamera : Component
{
    const float OpenDelay = 0.25f;

    VirtualCamera _vCam = null!;

    public void OpenWardrobe(object? payload) => After(OpenDelay, () => _vCam.Enabled = true);

    public void CloseWardrobe(object? payload) => _vCam.Enabled = false;

    protected override void OnCreate()
    {
        _vCam = Node.Require<VirtualCamera>();
        _vCam.Enabled = false;
    }
}
