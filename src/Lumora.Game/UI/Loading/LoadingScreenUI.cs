using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.UI;

/// <summary>Keeps a bar at the scene loader's progress while a place loads.</summary>
public sealed class LoadingScreenUI : Component
{
    public ProgressBar progressBar = null!;

    protected override void Update()
    {
        if (SceneLoaderManager.Instance.IfAlive() is { } loader)
            progressBar.FillAmount = loader.Progress;
    }
}
