using Lumora.Content.Scenes;
using Lumora.Content.Showcase;
using Lumora.Content.Sound;
using Lumora.Content.Tools;
using Lumora.Engine.Hosting;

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

    /// <summary>
    /// Registers every scene with the running loop, and in a debug build the tool scenes too, and opens the named one,
    /// or the first.
    /// </summary>
    public static void Start(string? scene = null)
    {
        if (scene is null)
            AheadOfMain.Start();
        SceneDirector.Register(Scenes);
        if (Host.Current.IsDebugBuild)
            SceneDirector.Register(ToolScenes.All);
        SceneDirector.KeepAcrossLoads(new Node("Control Sounds").With(new ControlSounds()));
        SceneDirector.Load(scene ?? Scenes[0].Name);
    }
}
