using Lumora.Content.Terrain;

namespace Lumora.Content.LiveEvents;

/// <summary>
/// Where the seasons' things stand in the port town: the harvest sign on the eastern green by the swing, the holiday corner at the end of the western beach, south of the arena gate, and the new lighthouse on the eastern point past the
/// shipyard. Each spot is clear of the houses, lamps, lanes, stalls and planting.
/// </summary>
public static class EventGrounds
{
    public static readonly Vector3 HarvestSign = new(15.5f, 0, 27.5f);
    public static readonly Vector3 HamStall = new(-31.5f, 0, -1.6f);
    public static readonly Vector3 FeastHamper = new(-31.2f, 0, 1.8f);
    public static readonly Vector3 Lighthouse = new(43, 0, 11);

    public static Node InPortVerod(Land land) => new Node("Event Grounds").With(
        Models.Fading.Whole(HarvestSeasonScreens.Sign()).At(land.Ground(HarvestSign)).Turned(240),
        Models.Fading.Whole(HolidayProps.Stall()).At(land.Ground(HamStall)).Turned(110),
        HolidayProps.Hamper().At(land.Ground(FeastHamper)).Turned(80),
        DonationLighthouse.Build().At(land.Ground(Lighthouse)).Turned(250));
}
