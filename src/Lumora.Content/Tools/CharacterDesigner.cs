using Lumora.Content.Characters;
using Lumora.Content.StartMenu;
using Lumora.Game.Players;
using Lumora.Game.Tools;

namespace Lumora.Content.Tools;

/// <summary>
/// The character creation scene with the designer's panels out: archetypes made, opened and reviewed through the
/// outfit rows, and a model that can be turned, put through its moves and photographed.
/// </summary>
static class CharacterDesigner
{
    public const string SceneName = "CharacterDesigner";

    /// <summary>The name that the designer's screenshots start with.</summary>
    public const string ShotName = "Islander";

    public static IEnumerable<Node> Build()
    {
        var stage = new Node("Stage").With(StartMenuBackdrop.Build());
        // The model stands left of the middle, so that the designer's panel fits between it and the outfit rows.
        var camera = stage.FindDescendant("Camera")!;
        camera.Require<Camera>().LensShift = new(0.07f, 0.1f);
        camera.With(new ScreenShotter());

        // The model turns about its middle, so that tipping it shows the soles and the crown without sinking it.
        var turntable = new Node("Turntable").At(0, Islander.Height / 2, 0);
        stage.FindDescendant(StartMenuBackdrop.SeatName)!.Add(turntable);
        var model = Islander.Build(Outfits.Wanderer, DesignerMoves.Controller).At(0, -Islander.Height / 2, 0);
        turntable.Add(model);
        return
        [
            stage,
            new Node("Character Creation").With(new CharacterCustomizationSceneController
            {
                ClothesCatalog = Closet.Catalog,
                ArchetypeCatalog = DesignerSamples.Archetypes(),
                CharacterCatalog = new() { Characters = [Outfits.Wanderer, .. Outfits.Townsfolk] },
            }),
            DesignerPanel.Build(model, turntable, camera.Require<ScreenShotter>()),
        ];
    }
}
