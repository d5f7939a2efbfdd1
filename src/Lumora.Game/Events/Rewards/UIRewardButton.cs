using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// Keeps the HUD's sign-up reward button while the reward is unclaimed and its window lasts, with the time left;
/// the first check that finds it claimed or over retires the button for the rest of the run.
/// </summary>
public sealed class UIRewardButton : Component
{
    public Widget rewardContainer = null!;
    public Label countdownText = null!;
    public ClaimableReward reward = new();
    public float checkInterval = 10;
    public float checkTimer = 1;
    public bool keepChecking = true;
    public float timeLeftForReward;
    public bool claimedState;

    /// <summary>
    /// Puts the window's countdown under a button, which then retires itself in time. The countdown is wider than the
    /// button and starts at its left edge: centred, it would reach past the edge of the screen's margin and out from
    /// under a panel opened over the button's column.
    /// </summary>
    public static T Counting<T>(T button) where T : Widget
    {
        var countdown = Kit.Text("", Theme.Strong with { Size = 16, Wrap = false });
        button.Add(Kit.Plate(countdown).Padded(new Insets(6, 2, 6, 2)).Floating(Anchor.BottomLeft, new(0, 0, 0, -20)));
        button.Add(new UIRewardButton { rewardContainer = button, countdownText = countdown });
        return button;
    }

    protected override void OnEnable() => UpdateUI();

    protected override void Update()
    {
        if (!keepChecking)
            return;
        checkTimer += Time.Delta;
        if (checkTimer >= checkInterval)
            UpdateUI();
    }

    public void UpdateUI() => Check().Forget("Checking the sign-up reward");

    async Task Check()
    {
        timeLeftForReward = reward.GetRewardTimeLeft();
        countdownText.Text = Markup.Plain(SupportClass.GetSecondsAsHMS(Math.Max(0, timeLeftForReward)));
        checkTimer = 0;
        if (PlayerManager.Instance.IfAlive() is not { Player: not null } players)
            return;
        bool claimed;
        try
        {
            claimed = await players.CheckRewardClaimed("signupReward");
        }
        catch (Backend.BackendException)
        {
            // A check that gets no answer changes nothing; the next one asks again.
            return;
        }
        claimedState = claimed;
        if (!IsAlive || !(claimed || timeLeftForReward <= 0))
            return;
        rewardContainer.Active = false;
        keepChecking = false;
        Node.Active = false;
    }
}
