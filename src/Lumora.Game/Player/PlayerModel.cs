using System.Globalization;
using System.Text.Json.Serialization;
using Lumora.Game.Activities.Combat;
using Lumora.Game.Backend;
using Lumora.Game.Economy;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>
/// The player record that the backend sends, with the client's running copy of the server's clock, from which the
/// request signature and the game's timers are computed.
/// </summary>
public sealed class PlayerModel : Model
{
    public enum PlayerState { Alive, Dead }

    static readonly BigInteger DecimalLimit = BigInteger.Parse("79228162514264337593543950335", CultureInfo.InvariantCulture);

    DateTime serverTime;
    string ownedTokens = "";

    public GameAttributesData? gameAttributes;
    public PlayerState playerState;

    public string? Id { get; set; }
    public string? Name { get; set; }
    public DateTime CreatedAt { get; set; }
    public DateTime UpdatedAt { get; set; }
    public string? Status { get; set; }
    public string? Ip { get; set; }
    public string? Tag { get; set; }
    public int Banned { get; set; }
    public int Cheater { get; set; }
    public string? Email { get; set; }
    public string? Wallet { get; set; }
    public string? PassportId { get; set; }
    public string? ActiveIsland { get; set; }
    public string? OutfitHash { get; set; }
    public string? PlayerId { get; set; }

    /// <summary>True when an identity-service id is set, or the backend says so.</summary>
    public bool PassportConnected
    {
        get => !string.IsNullOrWhiteSpace(PassportId) || field;
        set;
    }

    /// <summary>The token balance as display text; the stored text is in units of 10^-18 token.</summary>
    [JsonPropertyName("zelli")]
    public string Zelli
    {
        get
        {
            var balance = GetDecimalZelli();
            return balance == 0 ? "0" : SupportClass.FormatWithSuffix((double)balance, 2);
        }
        set => ZelliText = value ?? "";
    }

    /// <summary>The balance text as the backend sent it.</summary>
    [JsonIgnore]
    public string ZelliText { get; private set; } = "";

    public string Badges { get; set; } = "";

    /// <summary>The backend's clock, in UTC, advanced every frame by <see cref="ManagedUpdate"/>.</summary>
    public DateTime ServerTime
    {
        get => serverTime;
        set => serverTime = value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : value;
    }

    /// <summary>The active timed modifiers as JSON text.</summary>
    public string? Modifiers { get; set; }

    /// <summary>A fresh copy of the owned NFTs each read; absent when there are none.</summary>
    public List<NFTData>? OwnedTokens
    {
        get => ownedTokens.Length == 0 ? null : Wire.Decode<List<NFTData>>(ownedTokens, "");
        set => ownedTokens = value == null ? "" : Wire.Encode(value);
    }

    public string GameWallet { get; set; } = "";
    public bool IslandPresaleDiscountUsed { get; set; }
    public float IslandPresalePercentage { get; set; }
    public int Prof1Level { get; set; }
    public int Prof2Level { get; set; }
    public int Prof3Level { get; set; }
    public int Prof4Level { get; set; }
    public int Prof1Points { get; set; }
    public int Prof2Points { get; set; }
    public int Prof3Points { get; set; }
    public int Prof4Points { get; set; }
    public int VantorLevel { get; set; }

    [JsonIgnore]
    public GameAttributesData? GameAttributes => gameAttributes;

    /// <summary>The owned tokens by contract, in the order each contract first appears.</summary>
    [JsonIgnore]
    public Dictionary<string, List<NFTData>> OwnedTokensByContract
    {
        get
        {
            var byContract = new Dictionary<string, List<NFTData>>();
            foreach (var token in OwnedTokens ?? [])
            {
                var contract = token.contract_address ?? "";
                if (!byContract.TryGetValue(contract, out var tokens))
                    byContract[contract] = tokens = [];
                tokens.Add(token);
            }
            return byContract;
        }
    }

    /// <summary>The balance in whole tokens, or 0 when the text is not an integer the decimal can hold.</summary>
    public decimal GetDecimalZelli()
    {
        if (!BigInteger.TryParse(ZelliText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var units)
            || BigInteger.Abs(units) > DecimalLimit)
            return 0;
        return (decimal)units / 1_000_000_000_000_000_000m;
    }

    /// <summary>How many of a contract's first listed token the player holds; the address must match exactly.</summary>
    public int GetTokenBalance(string contractAddress) =>
        OwnedTokens?.FirstOrDefault(token => token.contract_address == contractAddress)?.balance ?? 0;

    public bool HasWallet() => !string.IsNullOrWhiteSpace(Wallet);

    public bool HasBeenCreated() => UpdatedAt != CreatedAt;

    /// <summary>Advances the clock by whole milliseconds, halves rounded away from zero.</summary>
    public void ManagedUpdate(float timeDelta)
    {
        var milliseconds = Math.Round((double)timeDelta * 1000, MidpointRounding.AwayFromZero);
        serverTime = serverTime.AddMilliseconds(milliseconds);
    }

    /// <summary>The request signature at this record's clock; a new record signs with timestamp 0.</summary>
    public string GetSignature() => new PlayerSignature { timestamp = serverTime.Ticks }.Prepare();

    /// <summary>Asks the backend to change health, and takes the attributes that it answers with.</summary>
    public async Task ModifyHealth(int healthChange)
    {
        var attributes = await Backend.Player.ModifyHealth(Id ?? "", healthChange);
        if (attributes != null)
        {
            gameAttributes = attributes;
            // A session refresh may have replaced the held record while the request was under way.
            var current = PlayerManager.Instance.Exists() ? PlayerManager.Instance.Player : null;
            if (current != null && current != this && current.Id == Id)
                current.gameAttributes = attributes;
        }
        EventManager.TriggerEvent(Events.PlayerHealthChanged, Id);
    }

    public async Task Damage(DamagePayload damagePayload)
    {
        if (gameAttributes is not { health: > 0 })
            return;

        await ModifyHealth(-damagePayload.damage);
        if (gameAttributes is { health: <= 0 })
            EventManager.TriggerEvent(Events.PlayerKilled, Id);
    }

    public Task Heal(int amount) => ModifyHealth(amount);

    public void SetState(PlayerState state)
    {
        playerState = state;
        EventManager.TriggerEvent(Events.PlayerStateChanged,
            new Dictionary<string, object?> { ["playerId"] = Id, ["state"] = state });
    }
}
