using Lumora.Game.Players;

namespace Lumora.Content.Players;

/// <summary>The photo camera's steering: the look action of the photo-mode map, while sticker mode leaves it on.</summary>
public static class PhotoCameraInput
{
    public static CustomInputProvider Provider()
    {
        var provider = new CustomInputProvider();
        if (ActionMapChanger.Inputs is { } inputs)
        {
            provider.XYAxisAction = inputs.PhotoMode.Look;
            provider.XYAxisAction.Performed.Listen(provider.WhileAlive, provider.Action_performed);
        }
        return provider;
    }
}
