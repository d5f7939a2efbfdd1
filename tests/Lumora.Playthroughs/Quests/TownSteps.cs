using Lumora.Content;
using Lumora.Game.Items;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using Lumora.Playthroughs.Islands;

namespace Lumora.Playthroughs.Quests;

/// <summary>What a visitor of the port town does: sail there, walk up to people, press E, read and answer.</summary>
public static class TownSteps
{
    public const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    /// <summary>A returning player, prepared on the server, from the start menu by the map to the port town.</summary>
    /// <param name="beside">Another player already there, whose server and clock this one shares.</param>
    public static async Task<Playtester> InPortVerod(
        Func<Lumora.Server.GameServer, string> account, IReadOnlyDictionary<string, string>? server = null,
        Playtester? beside = null)
    {
        var player = await Play.From(() => GameContent.Start(), account: account, server: server, beside: beside);
        await StartMenu.StartMenuSteps.AtStartMenu(player);
        await IslandSteps.OntoOwnIsland(player);
        await player.Click("Map");
        await player.Click("Port Verod");
        await TravelSteps.ArrivedIn(player, "PortVerod");
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        return player;
    }

    public static Task<Playtester> InPortVerod(string device, params (string AssetId, int Amount)[] items) =>
        InPortVerod(server =>
        {
            server.PrepareAccount(device, name: "Marisol", items: items, achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return device;
        });

    /// <summary>Up to the islander, facing them, and the interact key.</summary>
    public static async Task TalkTo(Playtester player, string name)
    {
        await player.WalkTo(name, within: 1.4f);
        await player.Press(Key.E);
        await player.Until(() => NpcDialogMenu.ConversationRunning, within: 2);
    }

    /// <summary>"Ok" through the sentences, then the answer that the last one offers.</summary>
    public static async Task Answer(Playtester player, string answer)
    {
        while (await player.Read(() => NpcDialogMenu.Instance.IfAlive()?.SentencesLeft > 0))
        {
            await DoneTyping(player);
            await player.Click("Ok");
        }
        await DoneTyping(player);
        await player.Click(answer);
        await player.Until(() => !NpcDialogMenu.ConversationRunning, within: 2);
    }

    /// <summary>Reads whatever is said, the conversations that the quests queue included, until all is quiet.</summary>
    public static async Task ReadAll(Playtester player)
    {
        for (var (quiet, turns) = (0, 0); quiet < 6; turns++)
        {
            // A conversation that stays queued and never shows would keep a player waiting for ever.
            Assert.True(turns < 120, "A queued conversation never showed; the menus open: "
                + await player.Read(() => UIManager.Instance!.GetMenuStackSize()));
            if (await player.Read(() => NpcDialogMenu.ConversationRunning && !TaskCompleteMenu.Instance.Exists()))
            {
                quiet = 0;
                await DoneTyping(player);
                await player.Click("Ok");
                await player.Wait(0.4f);
            }
            else
            {
                quiet++;
                await player.Wait(0.5f);
            }
            if (await player.Read(() => ConversationManager.Instance!.QueuedCount > 0))
                quiet = 0;
        }
    }

    /// <summary>A player reads a sentence to its end before answering: a tap while it types only completes it.</summary>
    public static async Task DoneTyping(Playtester player)
    {
        await player.Until(() => NpcDialogMenu.Instance.IfAlive()?.Node.GetAllInChildren<SpeechBubbleScript>()
            .All(bubble => !bubble.IsTyping) != false, within: 12);
        await player.Wait(0.6f);
    }

    public static InteractableNpcScript Npc(NPCType type) =>
        SceneDirector.FindAll<InteractableNpcScript>().Single(npc => npc.NpcType == type);

    /// <summary>Whether the mark at this path over the islander shows.</summary>
    public static bool Marked(NPCType type, string path) => Npc(type).Node.Find(path)?.Active == true;

    public static uint Held(string assetId) => InventoryManager.Instance!.GetItemQuantityInInventory(assetId);
}
