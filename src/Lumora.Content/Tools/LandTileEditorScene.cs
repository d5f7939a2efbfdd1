using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Tools;

/// <summary>The older land-tile editor: it strews five props over its tiles and rings them with a rope border.</summary>
public static class LandTileEditorScene
{
    public const string Name = "LandTileEditor";

    static readonly Model BorderModel = new("Tile Border", () =>
    {
        var (width, depth) = (EditorStage.Columns + 0.3f, EditorStage.Rows + 0.3f);
        var corners = new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }
            .Select(c => new Vector3(c.Item1 * width / 2, 0, c.Item2 * depth / 2)).ToArray();
        return Group(
            Many(4, i => Timber.Post(0.07f, 0, 0.6f, i).At(corners[i])),
            Many(4, i => Timber.Rope(corners[i] + new Vector3(0, 0.5f, 0), corners[(i + 1) % 4] + new Vector3(0, 0.5f, 0),
                0.12f)),
            Many(4, i => Ball(0.07f, sides: 6).At(corners[i] + new Vector3(0, 0.62f, 0)).Painted(Palette.Gold).Glowing()));
    });

    public static IEnumerable<Node> Build()
    {
        foreach (var node in EditorStage.Surroundings(hour: 16.5f))
            yield return node;
        var (board, tiles, surface) = EditorStage.Board();
        var border = BorderModel.Moving().At(0, EditorStage.BoardTop, 0).Inactive();
        var editor = EditorStage.Ready(new InteractableLandTileEditor
        {
            borderCollider = border,
            // The pointer looks through the props to the tiles beneath them.
            defaultPlacementLayerMask = GameLayers.Ground,
            objectPrefabs = [.. EditorStage.PropKinds],
        }, tiles, surface);
        board.With(editor, border);
        // What the editor's validation would have found where the scene is authored: the tiles under the board.
        editor.FindColliderCorners();
        yield return board;
        yield return EditorPanel.Build(editor, "Land Tile Editor",
            "Five props are strewn over the tiles each time the editor starts. Rearrange them within the rope; nothing "
            + "is saved.");
    }
}
