using Lumora.Engine.UI;

namespace Lumora.Game.Players;

/// <summary>
/// Tells a designer which of photo mode's parts are missing, and greys out the controls that need them. Nothing in
/// the game calls it.
/// </summary>
public sealed class PhotoModeDebugger : Component
{
    public List<Widget> postProcessingCanvases = [], filterCanvases = [], cameraOffsetCanvases = [];

    public void PlayerAvailability(bool available)
    {
        if (!available)
            Log.Warning(Missing("Player Object", []));
    }

    public void VolumeAvailability(bool available) => Check(available, "Volume Component", postProcessingCanvases);

    public void BlitAvailability(bool available) => Check(available, "Blit Asset", filterCanvases);

    public void CameraOffsetAvailability(bool available) => Check(available, "Camera Offset", cameraOffsetCanvases);

    static void Check(bool available, string item, List<Widget> canvases)
    {
        foreach (var canvas in canvases)
            (canvas.Interactable, canvas.Alpha) = (available, available ? 1 : 0.2f);
        if (!available)
            Log.Warning(Missing(item, canvases));
    }

    static string Missing(string item, List<Widget> canvases) =>
        $"<b>{item}</b> is not set." + (canvases.Count == 0 ? ""
            : " UI block disabled: " + string.Join(", ", canvases.Select(canvas => $"<b><i>{canvas.Name}</i></b>")));
}
