/*
 * Checks which part of a timed building is visible on a given date, passing the date in so that
 * the clock plays no role.
 */
using Lumora.Game.LiveEvents;

namespace Lumora.Game.Tests.LiveEvents;

public class TimedPropTests
{
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(4, 0)]
    [InlineData(6, 1)]
    [InlineData(19, 3)]
    [InlineData(20, -1)]
    [InlineData(25, -1)]
    public void A_donate_events_structure_shows_the_phase_of_the_days_gone_and_the_lighthouse_once_it_is_over(
        int day, int phase)
    {
        // Twenty days over four phases give five days each: day 6 is in phase 1 and day 19 in
        // phase 3. Days before the start hold phase 0. From day 20 no phase is active, so
        // FindIndex gives -1 and the lighthouse shows.
        var start = new DateTime(2031, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        var phases = Enumerable.Range(0, 4).Select(i => new Node("Phase " + i)).ToList();
        var construction = new TimeBasedConstruction
        {
            lighthouseConstructionPhases = phases,
            lighthouseReady = new Node("Lighthouse"),
            StartDate = start,
            EndDate = start.AddDays(20),
        };
        construction.Show(start.AddDays(day));
        Assert.Equal(phase, phases.FindIndex(node => node.Active));
        Assert.Equal(phase < 0, construction.lighthouseReady.Active);
    }

    [Fact]
    public void Equal_dates_give_the_first_phase()
    {
        var day = new DateTime(2031, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        // A span of zero length leaves nothing to divide the elapsed time by, so the phase must
        // come out as 0 without that division.
        var construction = new TimeBasedConstruction { lighthouseConstructionPhases = [new(), new()], StartDate = day, EndDate = day };
        Assert.Equal(0, construction.PhaseAt(day.AddHours(-1)));
    }
}
