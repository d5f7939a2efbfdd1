using Lumora.Content.Scenes;
using Lumora.Content.Showcase;
using Lumora.Content.Sound;

namespace Lumora.Content;

/// <summary>The way into the game, for the program and for playthroughs alike.</summary>
public static class GameContent
{
    static readonly SceneDefinition[] Scenes =
    [
        .. GameScenes.All,
        new("Cove", Cove.Build),
        new("Controls", ControlSheet.Build),
        new("Items", ItemSheet.Build),
        new("LineUp", LineUp.Build),
    ];

    /// <summary>Registers every scene with the running loop and opens the named one, or the first.</summary>
    public static void Start(string? scene = null)
    {
        if (scene is null)
            AheadOfMain.Start();
        SceneDirector.Register(Scenes);
        SceneDirector.KeepAcrossLoads(new Node("Control Sounds").With(new ControlSounds()));
        SceneDirector.Load(scene ?? Scenes[0].Name);
    }
}
