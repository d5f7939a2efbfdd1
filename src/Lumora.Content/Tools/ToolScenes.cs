namespace Lumora.Content.Tools;

/// <summary>The developers' and designers' scenes. Only a debug build has them, and ordinary play opens none.</summary>
static class ToolScenes
{
    public static readonly SceneDefinition[] All =
    [
        new(CharacterDesigner.SceneName, CharacterDesigner.Build),
        new(MapGeneratorScene.Name, MapGeneratorScene.Build),
        new(ConstructionEditorScene.Name, ConstructionEditorScene.Build),
        new(LandTileEditorScene.Name, LandTileEditorScene.Build),
        new(CourseVisualsScene.Name, CourseVisualsScene.Build),
    ];
}
