using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>
/// A container meant to be opened once in the player's life, such as the first-run crate. Its interact press does
/// nothing, and it is hidden once the save says it was collected.
/// </summary>
public sealed class InteractableOneTimeContainer : InteractableItemDispenser
{
    public enum ContainerId { FTUE = 0 }

    public ContainerId containerId { get; init; }

    public override void Interact(object? data)
    {
        if (containerId != ContainerId.FTUE)
            Log.Error($"{Node.Name} names the container {containerId}, which is not known.");
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (containerId != ContainerId.FTUE)
        {
            Log.Error($"{Node.Name} names the container {containerId}, which is not known.");
            return;
        }
        if (SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.FTUECrateCollected, false) == true)
            Node.Active = false;
    }
}
