using Lumora.Content.Sound;
using Lumora.Game.GameCore;

namespace Lumora.Content.Tools;

/// <summary>
/// The game's sound effects for a tool scene, which opens without the main scene and so has no audio of its own:
/// the player's saved volumes and the effect players, readied as start-up readies them.
/// </summary>
sealed class ToolAudio : Component
{
    public static IEnumerable<Node> Build() =>
        [new Node("Save").With(new SaveManager()), GameAudio.Build().With(new ToolAudio())];

    protected override void OnStart()
    {
        SaveManager.Instance!.Initialize();
        AudioManager.Instance!.Initialize();
    }
}
