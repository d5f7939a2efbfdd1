namespace Lumora.Game.Players;

// Every client dresses every avatar from its player's record, since outfits do not travel through the room.
public sealed partial class PlayerAvatar
{
    partial void ApplyOutfit(string userId, PlayerModel record) =>
        (characterModel ?? Node).GetInChildren<CharacterCustomizationManager>(includeInactive: true)?.Initialize(true,
            CharacterManager.Instance.IfAlive()?.DefaultPlayerOutfit, userId, record.OutfitHash);
}
