using Lumora.Engine.Tweening;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.World;

namespace Lumora.Game.Quests;

/// <summary>An islander the player can talk to: dressed in their outfit, listed with the town, and heard by it.</summary>
public sealed class InteractableNpcScript : Interactable
{
    public NPCType NpcType { get; init; }
    public CharacterCustomizationAsset? outfitAsset { get; init; }
    public CharacterCustomizationManager? characterCustomizationManager { get; set; }
    public QuestIndicatorController? questIndicatorController { get; set; }

    protected override void OnEnable()
    {
        characterCustomizationManager ??= Node.GetInChildren<CharacterCustomizationManager>();
        if (outfitAsset != null)
            characterCustomizationManager?.Initialize(false, outfitAsset, "", "");
        questIndicatorController ??= Node.GetInChildren<QuestIndicatorController>(includeInactive: true);
        if (NPCManager.Instance.IfAlive() is not { } manager)
            return;
        SetQuestAvailability(manager.SubscribeQuestAvailability(this));
        SetQuestReturnability(manager.SubscribeQuestReturnability(this));
    }

    protected override void OnDisable() => NPCManager.Instance.IfAlive()?.Unsubscribe(this);

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        FaceTheSpeaker();
        EventManager.TriggerEvent(Events.NpcInteracting);
        NPCManager.Instance.IfAlive()?.InteractWithNPC(NpcType);
    }

    /// <summary>
    /// The islander and the player turn to each other for the talk. Walked up to from behind or beside, the islander
    /// otherwise talked on with their back to the player, the two of them one shape from the camera.
    /// </summary>
    void FaceTheSpeaker()
    {
        if (CharacterManager.Instance.IfAlive()?.GetPlayerCharacterTransform() is not { } player)
            return;
        var way = (player.Position - Node.Position).Level;
        if (way.LengthSquared() < 1e-4f)
            return;
        Node.TweenLookAt(Node.Position + way, TurnSeconds);
        if ((player.Get<PlayerSimpleKCC>() ?? player.GetInParents<PlayerSimpleKCC>())?.avatar is { } avatar)
            avatar.TweenLookAt(avatar.Position - way, TurnSeconds);
    }

    const float TurnSeconds = 0.3f;

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        EventManager.TriggerEvent(Events.NpcStopInteracting);
    }

    public void SetQuestAvailability(bool available) => questIndicatorController?.ToggleAvailableIndicator(available);

    public void SetQuestReturnability(bool available) => questIndicatorController?.ToggleReturnableIndicator(available);
}
