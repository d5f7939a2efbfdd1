using Lumora.Engine.Hosting;
using Lumora.Engine.UI;
using Lumora.Game.World;

namespace Lumora.Game.UI;

/// <summary>The creator spotlight: a visit to a featured island, and the creator's own page.</summary>
public sealed class CreatorSpotlightHandler(Button visitXButton, Button visitIslandButton) : Component
{
    /// <summary>The featured island, by its index on the world map.</summary>
    public int islandIndex { get; set; } = 1;

    public string xUrl { get; set; } = "https://lumora-vantor.example/creators/coral-cove";

    public Button visitXButton { get; } = visitXButton;
    public Button visitIslandButton { get; } = visitIslandButton;

    protected override void OnStart()
    {
        visitXButton.Clicked.Listen(WhileAlive, () => Visit().Forget("Visiting the spotlight island"));
        visitIslandButton.Clicked.Listen(WhileAlive, () => Host.Current.OpenUrl(xUrl));
    }

    async Task Visit()
    {
        if (WorldManager.Instance.IfAlive() is not { } world || StartMenu.Instance?.TryBeginEntry() != true)
            return;

        // An island that cannot be found leaves the player in the start menu, free to try another way in.
        var found = false;
        try
        {
            found = await world.LoadWorld(null, islandIndex);
        }
        finally
        {
            if (!found)
                StartMenu.Instance.IfAlive()?.EntryFailed();
        }
        if (!found)
            return;

        StartMenu.Hide();
        GameUIMenu.Show();
    }
}
