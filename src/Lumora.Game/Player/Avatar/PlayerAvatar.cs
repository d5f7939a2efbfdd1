using System.Globalization;
using Lumora.Engine.Audio;
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Particles;
using Lumora.Engine.Physics;
using Lumora.Game.Activities.Combat;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Players;

/// <summary>
/// A player's networked avatar: whose it is and the name shown over it, both written by the owner and seen by all.
/// Each client loads the record of every avatar for its tag and outfit, and lists the avatar as online until it goes.
/// </summary>
public sealed partial class PlayerAvatar : NetworkBehaviour, ITriggerListener
{
    public const int NameCapacity = 64;

    /// <summary>The direct child that holds the character, which the interaction search starts from.</summary>
    public const string CharacterChild = "PlayerCharacter";

    /// <summary>
    /// The figure of a player, given its root or a node inside it. The root keeps the turn that it was put down with,
    /// and only the figure under it turns as the player goes, so whatever asks what lies ahead of a player asks this.
    /// </summary>
    public static Node FigureOf(Node player) =>
        player.Find(CharacterChild) ?? player.GetInParents<PlayerSimpleKCC>()?.avatar ?? player;

    /// <summary>The level way that a player's figure faces.</summary>
    public static Vector3 Facing(Node player) => FigureOf(player).Forward.Level.Normalized;

    /// <summary>What the local avatar's node is tagged, by which the scene's own lookups find the player.</summary>
    public const string LocalTag = "Player";

    readonly NetworkedString _userId;
    readonly NetworkedString _userName;
    bool initialized;

    public Node? characterModel;
    public SoundPlayer? audioSource;
    public List<AudioClip> damageTakenSounds = [];
    public PlayerTagUI? playerTag;
    public Node? fishingRodRayOrigin;
    public Node? fishingRodLineOrigin;
    public bool isOnlineAvatar = true;
    public ParticleEmitter? toolBreakingParticles;
    public Template? damageIndicatorPrefab;

    /// <summary>The special places that this avatar stands in, each once.</summary>
    public readonly List<SpecialLocation.Modifier> activeLocationModifiers = [];

    public PlayerAvatar()
    {
        _userId = NetworkedString(NameCapacity);
        _userName = NetworkedString(NameCapacity);
    }

    /// <summary>The backend id of this avatar's player.</summary>
    public string UserId
    {
        get => _userId.Value;
        set => _userId.Value = value;
    }

    public string UserName
    {
        get => _userName.Value;
        set => _userName.Value = value;
    }

    public Node? CharacterModel => characterModel;
    public Node? FishingRodRayOrigin => fishingRodRayOrigin;
    public Node? FishingRodLineOrigin => fishingRodLineOrigin;
    public int MaxHealth { get; private set; }
    public int CurrentHealth { get; private set; }
    public bool IsInitialized => initialized;

    /// <summary>In a room: an avatar set in a scene by hand has no networked state to read.</summary>
    public bool IsSpawned => IsAlive && Node.GetInParents<NetworkObject>() is { IsValid: true };

    /// <summary>
    /// The avatar of the player on this device. Another client may write any id into its own avatar, so the id alone
    /// proves nothing: the avatar must also be the one that this client steers.
    /// </summary>
    public bool IsLocalPlayer => IsAlive && IsSpawned && HasInputAuthority
        && PlayerManager.Instance.IfAlive()?.Player?.Id is { Length: > 0 } id && UserId == id;

    /// <summary>
    /// Whether the id is the account that the relay admitted this avatar's owner as. A peer may write any id into its
    /// own avatar; in a room of one there is no relay to hold it against, and every avatar is this player's own.
    /// </summary>
    public bool IdIsVouchedFor => IsSpawned && Runner.AccountOf(Object.InputAuthority) is var account
        && (account == null || account == UserId);

    protected override void OnStart() => StartAvatar().Forget("Starting a player's avatar");

    /// <summary>An avatar that goes with its scene, not despawned, must leave the online list all the same.</summary>
    protected override void OnDestroy()
    {
        StopHealthHooks();
        PlayerManager.Instance.IfAlive()?.playersOnline.Remove(this);
    }

    /// <summary>Despawned avatars leave the online list here, whoever's they were: their state is gone with them.</summary>
    public override void Despawned(NetworkRunner runner, bool hasState) =>
        PlayerManager.Instance.IfAlive()?.RemovePlayerOnline(this);

    /// <summary>Sets the avatar up once for its player: health for one's own, then the tag, the list and the outfit.</summary>
    public async Task<bool> Initialize(string userId)
    {
        if (initialized)
            return true;

        initialized = true;
        Log.Info("Initializing Player Avatar with id " + userId);
        UserId = userId;
        if (IsSpawned && !IdIsVouchedFor)
        {
            // Someone else's id on this avatar: it gets no tag, no outfit and no place among the players online.
            Log.Warning($"An avatar claims the player {userId}, as whom the room did not admit its owner.");
            return true;
        }
        Node.GetInChildren<ItemReceivedView>(includeInactive: true)?.UserId = UserId;
        var own = IsLocalPlayer;
        var players = PlayerManager.Instance!;
        if (own)
            Node.Tag = LocalTag;
        if (own && players.Player is { } self)
        {
            self.SetState(PlayerModel.PlayerState.Alive);
            await self.Heal(self.GameAttributes?.MaxHealth ?? 0);
        }

        PlayerModel record;
        try
        {
            record = await Backend.Player.Load(UserId);
        }
        catch when (own)
        {
            DisconnectCheck.ShowDisconnected();
            throw;
        }

        if (!IsAlive || !IsSpawned)
            return true;

        UserName = Truncated(record.Name);
        playerTag ??= Node.GetInChildren<PlayerTagUI>(includeInactive: true);
        playerTag?.Initialize(UserName, record.VantorLevel.ToString(CultureInfo.InvariantCulture));
        players.AddPlayerOnline(this);
        if (own)
        {
            EventManager.TriggerEvent(Events.LocalPlayerStarted, this);
            ModifierManager.Instance.IfAlive()?.RefreshModifiers();
        }
        ApplyOutfit(userId, record);
        return true;
    }

    /// <summary>The outfit every player's own pieces are laid over.</summary>
    public CharacterCustomizationAsset? LoadPlayerClothing() => CharacterManager.Instance.IfAlive()?.DefaultPlayerOutfit;

    public void PlayToolBreakingAnimation()
    {
        toolBreakingParticles?.Play();
        AudioManager.Instance.IfAlive()?.PlaySfx(AudioManager.Sfx.ToolBreaking);
    }

    public void SpawnDamageIndicator(int damage)
    {
        if (damageIndicatorPrefab == null)
            return;

        var indicator = damageIndicatorPrefab.Instantiate(Node).Require<DamageIndicator>();
        indicator.SetDamage(damage, false, false, false);
        indicator.Launch(Node.Position + Vector3.Up * 2);
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<SpecialLocation>() is not { } place)
            return;
        if (!activeLocationModifiers.Contains(place.SpecialLocationModifier))
            activeLocationModifiers.Add(place.SpecialLocationModifier);
        PublishLocations();
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        if (other.Node.Get<SpecialLocation>() is not { } place)
            return;
        activeLocationModifiers.Remove(place.SpecialLocationModifier);
        PublishLocations();
    }

    // The list itself, not a copy: fishing and collecting read it as it stands.
    void PublishLocations()
    {
        if (IsLocalPlayer)
            PlayerManager.Instance!.PlayerActiveLocationModifiers = activeLocationModifiers;
    }

    async Task StartAvatar()
    {
        // The owner writes the id just after the spawn, so another client's copy may start before it has arrived.
        while (IsAlive && IsSpawned && UserId.Length == 0)
            await Wait.Frames(1);
        if (!IsAlive || !IsSpawned)
            return;

        await Initialize(UserId);
        if (!IsAlive)
            return;
        StartHealthHooks();
    }

    partial void StartHealthHooks();

    partial void StopHealthHooks();

    partial void ApplyOutfit(string userId, PlayerModel record);

    static string Truncated(string? name) => name is { Length: > NameCapacity } ? name[..NameCapacity] : name ?? "";
}
