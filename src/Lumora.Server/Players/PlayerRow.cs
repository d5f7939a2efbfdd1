/*
 * Carries one row of the players table; setting a property changes only this object, so code that
 * sets one runs its own UPDATE too, as ModifyHealth does.
 */
namespace Lumora.Server.Players;

/// <summary>One player as the world stores it.</summary>
sealed class PlayerRow
{
    public string Id { get; set; } = "";
    public string DeviceId { get; set; } = "";
    public string Name { get; set; } = "";
    public long CreatedAt { get; set; }
    public long UpdatedAt { get; set; }
    public string OutfitHash { get; set; } = "";
    public string ActiveIsland { get; set; } = "";
    public string Zelli { get; set; } = "0";
    public int Badges { get; set; }
    public int Health { get; set; }
    public int MaxHealth { get; set; }
    public int Stamina { get; set; }
    public int MaxStamina { get; set; }
    public int VantorLevel { get; set; }
    public bool IsResident { get; set; }
    /// <summary>
    /// Empty means none: Links.Bind fills only an empty one, and Unbind falls back to the oldest
    /// wallet left.
    /// </summary>
    public string Wallet { get; set; } = "";
    /// <summary>
    /// Null, not empty text, marks a player without a passport.
    /// </summary>
    public string? PassportId { get; set; }
    public string Email { get; set; } = "";

    /// <summary>The running boosters as JSON text; see <c>Boosters</c>.</summary>
    public string Modifiers { get; set; } = "[]";
}
