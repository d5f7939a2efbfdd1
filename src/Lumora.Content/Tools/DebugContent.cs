using Lumora.Content.Townsfolk;
using Lumora.Game.Quests;
using Lumora.Game.Tools;
using Lumora.Game.UI;

namespace Lumora.Content.Tools;

/// <summary>The debug menu as authored: the content its backend tests use, its vendors and conversations under test.</summary>
public static class DebugContent
{
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    const string Stone = "1e86408f-a527-4ba2-924b-c2344fedc724";
    const string Fibre = "0667e9b5-6359-960d-51d1-e53e5e2bdc22";

    /// <summary>Costs four wood and a fibre, and every player knows it from the start.</summary>
    const string WoodenHammerBlueprint = "ac68d497-e95e-5d0d-bbd3-1fbedc6f7395";

    /// <summary>Nobody knows it at the start, so that learning it succeeds once in a new world.</summary>
    const string CopperAxeBlueprint = "36d2742c-431b-37db-51b7-fe7a9576831c";

    /// <summary>"Walk about with W A S D", the first task of the first quest line.</summary>
    const string FirstTask = "58fcfd19-ab61-4859-854e-80139f9bccc4";

    /// <summary>No island bears it, so the like test shows how a refusal reads.</summary>
    const string TestIsland = "00000000-7e57-4000-8000-000000000001";

    public static BackendTestIds TestIds { get; } = new()
    {
        defaultItemId = Wood,
        vendorGridObjectId = Roster.MarketStall.GUID,
        vendorItemId = "market-1",
        ingredientOneId = Wood,
        ingredientTwoId = Fibre,
        ingredientThreeId = Stone,
        craftedItemId = WoodenHammerBlueprint,
        questTaskId = FirstTask,
        blueprintItemId = CopperAxeBlueprint,
        reactionTargetId = TestIsland,
    };

    public static IEnumerable<Template> Screens =>
    [
        MenuTemplate.Of<DebugMenu>(menu =>
        {
            menu.testIds = TestIds;
            menu.vendorGridObjectIds = (Roster.FestiveCart.GUID, Roster.BuildersBoard.GUID);
            menu.convosToTest = Conversations;
        }),
        MenuTemplate.Of<DebugItemSpawnerMenu>(),
        new(DebugMenu.OverlayTemplate, DebugUI.Create),
    ];

    /// <summary>The first small talk of a few townsfolk, each under a name of its own.</summary>
    static IReadOnlyList<Conversation> Conversations => field ??=
    [
        .. new[] { Roster.Tova, Roster.Dodiz, Roster.Yusha, Roster.Holly }.Select(person => person.SmallTalk[0]).Select(
            talk => new Conversation(talk.Sentences)
            {
                name = talk.Sentences[0].SpeakerName + " Small Talk",
                GUID = talk.GUID,
                NPCType = talk.NPCType,
            }),
    ];
}
