namespace Lumora.Game.Players;

// Every client dresses every avatar from its player's record, since outfits do not travel through the room.
public sealed partial class PlayerAvatar
{
    partial void ApplyOutfit(string userId, PlayerModel record)
    {
        // A copy that another client steers under this player's id is dressed, but never follows or saves their edits.
        var claimsOwnId = !IsLocalPlayer && userId == PlayerManager.Instance.IfAlive()?.Player?.Id;
        (characterModel ?? Node).GetInChildren<CharacterCustomizationManager>(includeInactive: true)?.Initialize(true,
            LoadPlayerClothing(), claimsOwnId ? "" : userId, record.OutfitHash);
    }
}
