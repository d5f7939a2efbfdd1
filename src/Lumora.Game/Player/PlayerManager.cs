using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.World;

namespace Lumora.Game.Players;

/// <summary>
/// The signed-in player: their record, island, linked logins and login status. It starts the backend session at
/// start-up and keeps it fresh.
/// </summary>
public sealed partial class PlayerManager : Manager<PlayerManager>
{
    PlayerStatus playerStatus = PlayerStatus.LoggedOut;

    /// <summary>The signed-in player's record, replaced whole by every reply; absent after an expired session.</summary>
    public PlayerModel? Player { get; private set; }

    /// <summary>The player's own island, from the session start.</summary>
    public IslandModel? Island { get; private set; }

    public List<LinkedAccountModel> LinkedAccounts { get; private set; } = [];

    public PlayerStatus PlayerStatus => playerStatus;

    public bool LoggedIn => playerStatus == PlayerStatus.LoggedIn;

    /// <summary>The id of the signed-in player; a request made without one fails.</summary>
    public static string CurrentId =>
        (Instance.Exists() ? Instance.Player?.Id : null)
        ?? throw new BackendException("There is no signed-in player.");

    public override void Initialize()
    {
        Player = new PlayerModel();
        playerStatus = PlayerStatus.LoggedOut;
    }
}
