/*
 * Yields the surroundings first, then one board node that carries the construction site and six
 * props, then the panel for that site. The site is made ready with the same tiles and surface that
 * came with the board.
 */
using Lumora.Game.Building;

namespace Lumora.Content.Tools;

/// <summary>The older construction editor on its tile board, with a few props set out by hand to move about.</summary>
public static class ConstructionEditorScene
{
    public const string Name = "ConstructionEditor";

    public static IEnumerable<Node> Build()
    {
        foreach (var node in EditorStage.Surroundings(hour: 10.5f))
            yield return node;
        var (board, tiles, surface) = EditorStage.Board();
        var kinds = EditorStage.PropKinds;
        var site = EditorStage.Ready(new InteractableConstructionSite(), tiles, surface);
        // The kinds are taken by position, so reordering EditorStage.PropKinds changes what stands
        // here, and fewer than six entries would fail at index 5.
        yield return board.With(site).With(
            EditorStage.PropAt(kinds[0], 1, 1),
            EditorStage.PropAt(kinds[0], 2, 1, yaw: 22.5f),
            EditorStage.PropAt(kinds[1], 5, 4),
            EditorStage.PropAt(kinds[2], 6, 1),
            EditorStage.PropAt(kinds[3], 3, 4),
            EditorStage.PropAt(kinds[5], 0, 5));
        yield return EditorPanel.Build(site, "Construction Editor",
            "Move the props about the board. A prop snaps to the tile under the pointer and turns red where it overlaps "
            + "another. Nothing is saved.");
    }
}
