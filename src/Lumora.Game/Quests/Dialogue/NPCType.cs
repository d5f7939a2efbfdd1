namespace Lumora.Game.Quests;

/// <summary>Who an islander of the world is: conversations, quest lines and the islanders' own objects share it.</summary>
public enum NPCType
{
    Trader = 0,
    Dodiz = 1,
    FishingCompetition = 2,
    ParkourCompetition = 3,
    Jolly = 4,
    Zeduda = 5,
    Amuru = 6,
    Ava = 7,
    Sandbox = 8,
    Chip = 9,
    Maxine = 10,
    Larry = 11,
    ZelliTrader = 12,
    Wizard = 13,
    Harry = 14,
    VudadirIslandSalePerson = 15,
    Yusha = 16,
    SeaCaptain = 17,
    Santa = 18,
    CreatorVendor = 19,
    Shaman = 20,
    JungleTrader = 21,
    ScarlettSmith = 22,
    AngusChef = 23,
    JennyExplorer = 24,
    CampFireGroup = 25,
}
