/*
 * Shows one of two leaderboards at a time and rebuilds the rows whenever a board is chosen.
 * OnEnable wires the buttons and starts with the contest board; Load then awaits the reply, clears
 * the old rows and adds a row for each entry through AddRow. Rows come from the object pool when
 * its manager is alive, and are instantiated directly otherwise. The list leaderboardEntries
 * records the rows added, so that ReturnRows can give them back on disable or destroy.
 */
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.Players;

/// <summary>
/// The islands with the most likes, on the board of the Tidewhirl contest, shown first, or on the board of all
/// islands. Each row can take the player to its island.
/// </summary>
public sealed partial class IslandLeaderboardMenu : SimpleMenu<IslandLeaderboardMenu>
{
    public const string NoEntries = "No entries yet";

    public enum LeaderboardType { General, Tidewhirl }

    public Color defaultBGColor { get; set; }
    public Color position1BGColor { get; set; }
    public Color position2BGColor { get; set; }
    public Color position3BGColor { get; set; }
    public Color defaultStarColor { get; set; }
    public Color position1StarColor { get; set; }
    public Color position2StarColor { get; set; }
    public Color position3StarColor { get; set; }

    /// <summary>The map stays up beneath, so that the player's controls stay off until both have closed.</summary>
    public IslandLeaderboardMenu() => DisableMenusUnderneath = false;

    /// <summary>
    /// Null before the first reply, after a null reply, or with no manager alive.
    /// </summary>
    public List<LeaderboardEntry>? leaderboard;
    public readonly List<Node> leaderboardEntries = [];

    protected override void OnEnable()
    {
        exitButton.Clicked.Listen(WhileEnabled, Hide);
        generalLeaderboardButton.Clicked.Listen(WhileEnabled, () => LoadLeaderboard(LeaderboardType.General));
        tidewhirlLeaderboardButton.Clicked.Listen(WhileEnabled, () => LoadLeaderboard(LeaderboardType.Tidewhirl));
        shareButton.Clicked.Listen(WhileEnabled, TwitterPopupMenu.Show);
        LoadLeaderboard(LeaderboardType.Tidewhirl);
        if (ObjectPoolManager.Instance.IfAlive() != null)
            SupportClass.CreateNewPool(leaderboardEntryPrefab, 10, 1000);
    }

    protected override void OnDisable() => ReturnRows();

    protected override void OnDestroy()
    {
        // A reply that arrives while the menu is disabled but alive still adds rows, so OnDisable
        // may not have returned them all.
        ReturnRows();
        base.OnDestroy();
    }

    /// <summary>
    /// Returns without waiting for the reply, so callers can't count on the new rows being there
    /// yet.
    /// </summary>
    public void LoadLeaderboard(LeaderboardType type) => Load(type).Forget("Loading an island leaderboard");

    /// <summary>Rows in reply order, the first three in their own colours; a failed request leaves the board empty.</summary>
    async Task Load(LeaderboardType type)
    {
        // Set before the await, so the chosen button changes colour while the request is still
        // running.
        tidewhirlLeaderboardButton.Kind = type == LeaderboardType.Tidewhirl ? Theme.Primary : Theme.Secondary;
        generalLeaderboardButton.Kind = type == LeaderboardType.General ? Theme.Primary : Theme.Secondary;
        var manager = LeaderboardManager.Instance.IfAlive();
        leaderboard = manager == null
            ? null
            : type == LeaderboardType.General
                ? await manager.GetIslandLeaderboard()
                : await manager.GetTidewhirlLeaderboard();
        // The menu may have been destroyed during the await, and its widgets must not be touched
        // then.
        if (!IsAlive)
            return;

        // The former rows stay up until the reply is in. The list is cleared with them, or
        // ReturnRows would later hand destroyed nodes to the pool.
        leaderboardContainer.DestroyChildren();
        leaderboardEntries.Clear();
        if (leaderboard == null)
            return;
        if (leaderboard.Count == 0)
        {
            // With no Id given, SetEntry hides the visit button on this row.
            AddRow(new LeaderboardEntry { island = new Tamrisk.Island { UserName = NoEntries } });
            return;
        }
        foreach (var (entry, index) in leaderboard.Select((entry, index) => (entry, index)))
        {
            var row = AddRow(entry);
            // The index counts from zero: entry 0 takes the position1 colours, entry 3 and later
            // the defaults.
            var (background, star) = index switch
            {
                0 => (position1BGColor, position1StarColor),
                1 => (position2BGColor, position2StarColor),
                2 => (position3BGColor, position3StarColor),
                _ => (defaultBGColor, defaultStarColor),
            };
            // Must follow AddRow, whose SetEntry call repaints the row in its uncoloured pair.
            row.Paint(background, star);
        }
    }

    IslandLeaderboardMenuItem AddRow(LeaderboardEntry entry)
    {
        var node = ObjectPoolManager.Instance.IfAlive() != null
            ? SupportClass.GetFromPool(leaderboardEntryPrefab, leaderboardContainer)
            : leaderboardEntryPrefab.Instantiate(leaderboardContainer);
        node.Active = true;
        var row = node.Require<IslandLeaderboardMenuItem>();
        row.SetEntry(entry);
        leaderboardEntries.Add(node);
        return row;
    }

    /// <summary>
    /// Clearing the list makes a second call harmless, as when destroy follows disable.
    /// </summary>
    void ReturnRows()
    {
        if (ObjectPoolManager.Instance.IfAlive() != null)
            SupportClass.ReturnAllToPool(leaderboardEntries);
        leaderboardEntries.Clear();
    }
}
