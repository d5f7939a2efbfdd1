using Lumora.Content.Characters;
using Lumora.Content.Effects;
using Lumora.Content.Items;
using Lumora.Content.Menus;
using Lumora.Content.Sound;
using Lumora.Engine.Animation;
using Lumora.Engine.Audio;
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Particles;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Content.Players;

/// <summary>
/// The networked player that every client spawns for itself: the islander in a "PlayerCharacter" child, a name tag,
/// a speech bubble, the item in the hand and a shadow. <see cref="Parts"/> lists everything the root carries.
/// </summary>
public static class PlayerTemplate
{
    public const string Name = "Player";

    /// <summary>Eye level, where fishing and the pets' sight lines start.</summary>
    public const float EyeHeight = 1.05f;

    public static Template Template { get; } = new(Name, Build);

    /// <summary>The floating number over a hurt avatar: the same as over a hurt enemy.</summary>
    public static Template DamageNumber => Activities.Combat.CombatEffects.DamageNumber;

    static Node Build()
    {
        var model = Islander.Template.Build();
        var grip = model.FindDescendant(Rig.Grip(Side.Right))!;
        var character = new Node(PlayerAvatar.CharacterChild).With(model);
        var eyes = character.Add(new Node("Eye Level").At(0, EyeHeight, 0.1f));
        // The rods hang in the grip as they are modelled, so that the line leaves from the rod's own tip however the
        // hand turns it.
        var lineOrigin = grip.Add(new Node("Line Origin").At(ToolModels.RodTip));
        var parts = new PlayerParts(model, character, model.Require<Animator>(), grip, eyes, lineOrigin);
        var player = new Node(Name) { Tag = "Player", Layer = GameLayers.Player }.With(Parts(parts));
        var movement = PlayerMovement.Equip(player, character, parts.Animator);
        character.Require<EquipItemController>().playerNetworkAnimatorHandler = movement.playerNetworkAnimatorHandler;
        return player;
    }

    /// <summary>The root's components and children, in the order that they join.</summary>
    static IEnumerable<SceneItem> Parts(PlayerParts parts)
    {
        var voice = new SoundPlayer(group: MixerGroups.Effects);
        var sparks = new ParticleEmitter(MovementEffects.Dust) { PlayOnEnable = false };
        var tag = PlayerTagUI.Over(parts.Model, parts.Model.FindDescendant(Rig.Head));
        var avatar = new PlayerAvatar
        {
            characterModel = parts.Model,
            audioSource = voice,
            damageTakenSounds = [WorkSounds.CriticalHit],
            playerTag = tag.Get<PlayerTagUI>(),
            fishingRodRayOrigin = parts.Eyes,
            fishingRodLineOrigin = parts.LineOrigin,
            toolBreakingParticles = sparks,
            damageIndicatorPrefab = DamageNumber,
        };
        var networkPlayer = new NetworkPlayer();
        var animator = new NetworkAnimator { Animator = parts.Animator };
        var clipEvents = parts.Model.Require<CharacterAnimEventController>();
        clipEvents.equipItemController = parts.Character.Add(new EquipItemController
        {
            equipSlot = parts.Grip,
            animator = parts.Animator,
            animEventController = clipEvents,
            playerAvatar = avatar,
            networkPlayer = networkPlayer,
        });
        parts.Grip.Add(new Node("Tool Sparks").With(sparks));

        return
        [
            new NetworkObject { AllowStateAuthorityOverride = false },
            new NetworkTransform(),
            animator,
            new PlayerPrefabParent { playerTagPrefab = avatar.playerTag, networkAnimator = animator },
            networkPlayer,
            avatar,
            voice,
            parts.Character,
            tag,
            ChatBubble.Build(avatar),
            MenuContent.ItemPopup(),
            PlayerShadow.Build(),
        ];
    }

    /// <summary>The pieces of the character that the root's parts point at.</summary>
    sealed record PlayerParts(Node Model, Node Character, Animator Animator, Node Grip, Node Eyes, Node LineOrigin);
}
