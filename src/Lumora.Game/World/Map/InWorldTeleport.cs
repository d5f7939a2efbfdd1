/*
 * Walking into the trigger opens a dialog whose accept callback, TeleportToScene, passes
 * targetScene to the WorldManager, while the indicator follows entry and exit whatever the player
 * answers.
 */
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.World;

/// <summary>A zone that asks the local player, as they walk in, whether to travel on to another place.</summary>
public sealed class InWorldTeleport : Component, ITriggerListener
{
    public SceneLoaderManager.GameScene targetScene;
    public string dialogHeader = "Travel";
    /// <summary>
    /// The {0} takes the enum member's name, so PortVerod gives "Do you want to travel to
    /// PortVerod?".
    /// </summary>
    public string dialogMessage = "Do you want to travel to {0}?";
    public string acceptButtonText = "Yes";
    public string declineButtonText = "No";
    public Node? interactionIndicator;
    /// <summary>
    /// When false, the indicator stays hidden but the dialog still opens.
    /// </summary>
    public bool showIndicatorOnTriggerEnter = true;

    protected override void OnStart() => interactionIndicator?.Active = false;

    /// <summary>Other players' avatars walk through without a word.</summary>
    public void OnTriggerEnter(Collider other)
    {
        Log.Info("Trigger entered");
        if (!IsLocalPlayer(other))
            return;

        Log.Info("Player avatar found");
        if (showIndicatorOnTriggerEnter)
            interactionIndicator?.Active = true;
        GenericDialogMenu.Show(string.Format(dialogMessage, targetScene), TeleportToScene, null, acceptButtonText,
            declineButtonText, dialogHeader);
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsLocalPlayer(other))
            interactionIndicator?.Active = false;
    }

    public void TeleportToScene()
    {
        // Raised before the travel, and even when no WorldManager is alive to start one.
        EventManager.TriggerEvent(Events.ControlReset);
        WorldManager.Instance.IfAlive()?.TravelTo(targetScene);
    }

    /// <summary>
    /// A collider with no avatar under its node gives null, which fails the pattern just as a
    /// remote player's avatar does.
    /// </summary>
    static bool IsLocalPlayer(Collider other) => other.Node.GetInChildren<PlayerAvatar>() is { IsLocalPlayer: true };
}
