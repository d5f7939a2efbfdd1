namespace Lumora.Game.UI;

/// <summary>
/// Readies a canvas in the world for the main camera, then rests. Canvases here always draw for the main camera, so
/// only the resting is left to do.
/// </summary>
public sealed class WorldCanvasCameraInitializer : Component
{
    protected override void OnStart() => Enabled = false;
}
