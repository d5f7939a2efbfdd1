/*
 * Checks when the connection watchdog speaks up: it is silent until it is given a NetworkRunner,
 * then shows a dialog at each interval while the connection is down, until it is disarmed.
 * DialogText is null when no dialog is shown.
 */
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Players;

public class DisconnectCheckTests : AvatarTest
{
    readonly DisconnectCheck _check;

    public DisconnectCheckTests() =>
        _check = Spawn(new Node("Disconnect Check").With(new DisconnectCheck())).Require<DisconnectCheck>();

    /// <summary>The room of one never reached a relay, which is a lost connection as far as the watchdog can tell.</summary>
    [Fact]
    public void An_armed_watchdog_offers_the_way_back_within_one_interval_and_again_at_every_check()
    {
        // Six seconds is longer than one interval, so the silence comes from the missing runner
        // and not from a check still to come.
        Run(6);
        Assert.Null(DialogText);

        _check.NetworkRunner = Runner;
        Run(5.1f);
        Assert.Equal($"{DisconnectCheck.Header} | {DisconnectCheck.Message} | {DisconnectCheck.Button}", DialogText);

        Loop.Invoke(GenericDialogMenu.Hide);
        Step();
        Assert.Null(DialogText);
        Run(5.1f);
        Assert.NotNull(DialogText);
    }

    [Fact]
    public void A_room_left_on_purpose_disarms_it()
    {
        _check.NetworkRunner = Runner;
        Loop.Invoke(_check.Disarm);
        // Eleven seconds spans two intervals.
        Run(11);

        Assert.False(_check.IsArmed);
        Assert.Null(DialogText);
    }
}
