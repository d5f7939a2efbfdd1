using System.Globalization;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Protocol;

namespace Lumora.Game.Players;

/// <summary>One row of the island leaderboard: the owner, the island's address, its likes and a way there.</summary>
public sealed class IslandLeaderboardMenuItem : Component
{
    public string islandId = "";
    public Button button = null!;
    public Label rankText = null!, playerNameText = null!;
    public Box background = null!;
    public Image star = null!;
    public Color uncolouredBackground, uncolouredStar;

    protected override void OnCreate() => button.Clicked.Listen(WhileAlive, OnButtonPressed);

    protected override void OnDestroy() => button.Clicked.Clear();

    /// <summary>The owner's name is shown as written, never read as markup.</summary>
    public void SetEntry(LeaderboardEntry entry)
    {
        var island = entry.island ?? new Tamrisk.Island();
        playerNameText.Text = Markup.Plain(island.UserName) + Markup.Of(
            $"\n<size=70%>Address: <color=#50BAAC>{island.IslandIndex.ToString(CultureInfo.InvariantCulture)}</color>");
        rankText.Text = Markup.Plain(entry.count.ToString(CultureInfo.InvariantCulture));
        islandId = island.Id ?? "";
        // The placeholder row has no island, and so no visit either.
        button.Active = islandId is not ("0" or "");
        Paint(uncolouredBackground, uncolouredStar);
    }

    public void Paint(Color backgroundColor, Color starColor)
    {
        background.Style = background.Style with { Fill = backgroundColor };
        star.Color = starColor;
    }

    public void OnButtonPressed() => Visit().Forget("Visiting an island from the leaderboard");

    /// <summary>
    /// Travels under the loading overlay and, once there, brings back the game screen and its music. A refused
    /// travel takes the overlay down again and reports nothing, and the player stays where they are.
    /// </summary>
    async Task Visit()
    {
        AnalyticsManager.Instance.IfAlive()?.SendEvent("LeaderboardVisitPressed", null, null);
        var id = islandId;
        SceneLoaderManager.LevelLoadedEvent showHud = null!, playMusic = null!;
        showHud = () =>
        {
            SceneLoaderManager.OnLevelLoaded -= showHud;
            GameUIMenu.Show();
        };
        playMusic = () =>
        {
            SceneLoaderManager.OnLevelLoaded -= playMusic;
            AudioManager.Instance.IfAlive()?.PlayGameMusic();
        };
        SceneLoaderManager.OnLevelLoaded += showHud;
        SceneLoaderManager.OnLevelLoaded += playMusic;
        AudioManager.Instance.IfAlive()?.PlayLauncherLoading();

        var covered = new TaskCompletionSource();
        if (UIManager.Instance.IfAlive() is { } ui)
            ui.ShowLoadingOverlay(() => covered.TrySetResult());
        else
            covered.TrySetResult();
        await covered.Task;

        // The map under the board goes too, so that the game screen is stacked once, alone.
        IslandLeaderboardMenu.Hide();
        WorldMapMenu.Hide();
        var travelled = WorldManager.Instance.IfAlive() is { } world && await world.LoadWorld(id, -1);
        if (!travelled)
        {
            SceneLoaderManager.OnLevelLoaded -= showHud;
            SceneLoaderManager.OnLevelLoaded -= playMusic;
            UIManager.Instance.IfAlive()?.HideLoadingOverlay();
            AudioManager.Instance.IfAlive()?.PlayGameMusic();
            return;
        }
        SendDataPoint(id).Forget("Reporting the visit");
    }

    public static Task SendDataPoint(string island) =>
        DataPointManager.SendDataPoint(DataPoint.IslandVisited, new() { ["param1"] = island });
}
