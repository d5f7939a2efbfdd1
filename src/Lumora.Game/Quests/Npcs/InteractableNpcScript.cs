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
    /// The islander and the player turn to each other for the talk, and a player who walked right up to them eases
    /// back to a talking distance. Walked up to from behind or beside, the islander otherwise talked on with their back
    /// to the player; pressed against them, the two stood as one shape from the camera, the marks over the islander's
    /// head on the player's name.
    /// </summary>
    void FaceTheSpeaker()
    {
        if (CharacterManager.Instance.IfAlive()?.GetPlayerCharacterTransform() is not { } player)
            return;
        var way = (player.Position - Node.Position).Level;
        if (way.LengthSquared() < 1e-4f)
            return;
        Node.TweenLookAt(Node.Position + way, TurnSeconds);
        if (CharacterManager.Instance!.PlayerMovement is not { } movement)
            return;
        movement.avatar.TweenLookAt(movement.avatar.Position - way, TurnSeconds);
        movement.StepBackFrom(Node.Position, TalkingDistance);
    }

    const float TurnSeconds = 0.3f;

    /// <summary>From the islander's middle to the player's: a little more than an arm's length between them.</summary>
    public const float TalkingDistance = 1.35f;

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        EventManager.TriggerEvent(Events.NpcStopInteracting);
    }

    public void SetQuestAvailability(bool available) => questIndicatorController?.ToggleAvailableIndicator(available);

    public void SetQuestReturnability(bool available) => questIndicatorController?.ToggleReturnableIndicator(available);
}
