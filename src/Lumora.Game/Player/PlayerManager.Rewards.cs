using Lumora.Protocol;

namespace Lumora.Game.Players;

public sealed partial class PlayerManager
{
    /// <summary>Reads the player's record again from the backend, whole.</summary>
    public async Task RefreshPlayer() => Player = await Backend.Player.LoadPersonal(CurrentId);

    /// <summary>Whether the backend holds that reward as claimed: only its positive answer counts.</summary>
    public async Task<bool> CheckRewardClaimed(string rewardId)
    {
        var reply = await Backend.Player.Generic(Endpoint.CheckRewardClaimed,
            new() { ["playerId"] = CurrentId, ["rewardId"] = rewardId });
        return reply is { completedSuccessfully: true, message: "Reward found", data: "1" };
    }
}
