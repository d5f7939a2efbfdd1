using System.Text.Json.Serialization;

namespace Lumora.Game.Players;

/// <summary>Health and stamina as the backend keeps them; the client only replaces the whole object.</summary>
public sealed class GameAttributesData
{
    public int health;
    public int maxHealth;
    public int stamina;
    public int maxStamina;

    [JsonIgnore] public int Health => health;
    [JsonIgnore] public int MaxHealth => maxHealth;
    [JsonIgnore] public int Stamina => stamina;
    [JsonIgnore] public int MaxStamina => maxStamina;
}

/// <summary>What a session start gives: the session's token and the player's record.</summary>
public sealed class PlayerResponse
{
    public string sessionToken = "";
    public PlayerModel? player;
}

/// <summary>The login state that the player manager keeps.</summary>
public enum PlayerStatus { None, LoggingIn, LoggingOut, LoggedIn, LoggedOut }

/// <summary>The kinds of login that can be bound to a player; they travel by name.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<AccountProvider>))]
public enum AccountProvider { IMMUTABLE_PASSPORT, WALLET, GOOGLE, APPLE, EMAIL }

/// <summary>One login bound to the player, as the linked-accounts reply lists it.</summary>
public sealed class LinkedAccountModel
{
    [JsonPropertyName("id")] public string? Id { get; set; }
    [JsonPropertyName("userId")] public string? UserId { get; set; }
    [JsonPropertyName("provider")] public AccountProvider Provider { get; set; }
    [JsonPropertyName("providerId")] public string? ProviderId { get; set; }
    [JsonPropertyName("walletAddress")] public string? WalletAddress { get; set; }
    [JsonPropertyName("createdAt")] public DateTime CreatedAt { get; set; }
    [JsonPropertyName("updatedAt")] public DateTime UpdatedAt { get; set; }
}
