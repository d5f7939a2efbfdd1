using Lumora.Engine.Input;

namespace Lumora.Game.Building;

/// <summary>
/// The legacy editors' own controls: a "Player" map whose Interact opens an editor, and the "ConstructionMode" map
/// that aims with the pointer, holds with the left button, turns with the wheel or Q and E, and leaves with Escape.
/// Interact counts as E comes up, so that the E held down does not also turn a prop still in hand.
/// </summary>
public static class ConstructionModeInputs
{
    const string AssetName = "ConstructionModeInputs.json";

    static readonly Lazy<string> Json = new(() =>
    {
        using var file = new StreamReader(typeof(ConstructionModeInputs).Assembly.GetManifestResourceStream(AssetName)
            ?? throw new InvalidOperationException($"The game holds no \"{AssetName}\"."));
        return file.ReadToEnd();
    });

    /// <summary>A fresh asset with both maps off.</summary>
    public static InputActionAsset Create() => InputActionAsset.FromJson(Json.Value);

    /// <summary>Hands the editor its asset and the five actions of its mode.</summary>
    public static T Bound<T>(this T site, InputActionAsset asset) where T : InteractableConstructionSite
    {
        var mode = asset["ConstructionMode"];
        site.actionAsset = asset;
        site.positionAction = mode["Position"];
        site.placeAction = mode["Place"];
        site.rotateAction = mode["Rotate"];
        site.holdBuilding = mode["HoldBuilding"];
        site.exitConstructionMode = mode["ExitConstructionMode"];
        return site;
    }
}
