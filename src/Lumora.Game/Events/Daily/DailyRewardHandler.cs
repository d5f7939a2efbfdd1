using System.Globalization;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// The daily check-in panel: seven days along a streak that the backend keeps, polled every ten seconds, with the
/// day that can be collected now and a countdown to the next. Collecting checks in, then asks for the day's pay.
/// </summary>
public sealed class DailyRewardHandler : Component
{
    public const string NotYet = "This daily reward is not claimable just yet, try again later!";
    public const string Claimed = "Rewards claimed successfully! Come back tomorrow for more.";
    public const string PayFailed = "Your reward could not be paid just now. It will come with your next claim.";

    const float PollSeconds = 10;
    const float SignUpWindowSeconds = 120;

    public Widget d6Container = null!, d7Container = null!, dailyRewardSignUpBlocker = null!;
    public Button dailyRewardSignUpButton = null!;
    public Label countdownText = null!;
    public DailyRewardObjectContainer dailyRewardObjectContainer = new();

    readonly List<DailyRewardSlot> rewardsLoaded = [];
    DateTime? nextRewardTime;
    float countdownTimer = PollSeconds;

    public IReadOnlyList<DailyRewardSlot> Slots => rewardsLoaded;

    protected override void OnStart()
    {
        d6Container.DestroyChildren();
        d7Container.DestroyChildren();
        rewardsLoaded.Clear();
        var days = dailyRewardObjectContainer.dailyRewardObjects;
        for (var day = 1; day <= 7; day++)
        {
            var parent = day < 7 ? d6Container : d7Container;
            parent.Add(DailyRewardSlot.Build(day == 7, out var slot));
            slot.ClaimPressed = ClaimReward;
            slot.Initialize(day, day <= days.Count ? days[day - 1] : null);
            rewardsLoaded.Add(slot);
        }
        UpdateUI().Forget("Reading the daily rewards");
    }

    protected override void OnEnable()
    {
        CheckUIState();
        EventManager.StartListening(Events.PlayerStatusChanged, OnPlayerStatusChanged);
        dailyRewardSignUpButton.Clicked.Listen(WhileEnabled, () => MenuDoors.Open(nameof(PlayAndEarnMenu)));
    }

    protected override void OnDisable() => EventManager.StopListening(Events.PlayerStatusChanged, OnPlayerStatusChanged);

    protected override void Update()
    {
        countdownTimer += Time.Delta;
        if (countdownTimer < PollSeconds)
            return;
        countdownTimer = 0;
        UpdateUI().Forget("Reading the daily rewards");
    }

    void OnPlayerStatusChanged(object? _) => CheckUIState();

    void CheckUIState() => dailyRewardSignUpBlocker.Active =
        (GameManager.Instance.IfAlive()?.TimePlayed ?? 0) <= SignUpWindowSeconds
        && PlayerManager.Instance.IfAlive()?.Player?.HasWallet() != true;

    /// <summary>
    /// The countdowns run on the server's clock, as the player record carries it, and the check-in time comes in
    /// UTC: a device in another zone, or with its clock set wrong, still opens the day when the backend does.
    /// </summary>
    static DateTime Now => LumoraPassManager.GetServerTime();

    public async Task UpdateUI()
    {
        if (PlayerManager.Instance.IfAlive()?.Player is null)
            return;
        var reply = await EventCalls.Ask(Endpoint.DailyRewardDataFetch, new() { ["playerId"] = PlayerManager.CurrentId });
        if (!IsAlive || EventCalls.Read<DailyRewardData>(reply?.data) is not { } data)
            return;
        Log.Info("Reward Data: " + data.streak);
        Log.Info("Next Reward Time: " + data.nextCheckinTime);
        if (data.nextCheckinTime is { Length: > 0 } text && text != "null"
            && DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var next))
            nextRewardTime = next.UtcDateTime;

        double left = nextRewardTime is { } time ? (time - Now).TotalSeconds : 0;
        countdownText.Text = nextRewardTime is null ? ""
            : left < 0 ? "Claim your reward now!"
            : "Next Reward in " + SupportClass.GetSecondsAsHMS(left);
        left = Math.Max(0, left);
        var nextDay = data.streak == 7 ? 0 : Math.Clamp(data.streak, 0, 7);
        for (var i = 0; i < rewardsLoaded.Count; i++)
        {
            var slot = rewardsLoaded[i];
            if (i < nextDay)
                slot.MarkAsClaimed();
            else if (i == nextDay && left <= 0)
                slot.MarkAsAvailable();
            else
                slot.MarkAsUnavailable();
            slot.IsNextReward = i == nextDay;
            slot.NextRewardTime = left;
        }
    }

    /// <summary>Checks in for the tile's day, then asks for the pay of every check-in still unpaid.</summary>
    public void ClaimReward(DailyRewardSlot slot)
    {
        if (PlayerManager.Instance.IfAlive()?.LoggedIn != true)
        {
            MenuDoors.Open(nameof(PlayAndEarnMenu));
            return;
        }
        Log.Info("Claimed reward");
        var text = Markup.Empty;
        foreach (var reward in slot.rewardData?.rewards ?? [])
            text += Markup.Trusted($"<sprite={reward.item?.IconTMP}>")
                + Markup.Plain($"{reward.item?.Title} x{reward.amount}\n");
        ClaimRewardMenu.Show(text, "Claim", "Claim Reward", () => Confirm(slot).Forget("Checking in"));
    }

    async Task Confirm(DailyRewardSlot slot)
    {
        Log.Info("Reward claimed button clicked");
        var checkIn = await EventCalls.Ask(Endpoint.DailyRewardClaim, new() { ["playerId"] = PlayerManager.CurrentId });
        if (checkIn is not { completedSuccessfully: true })
        {
            Toast(NotYet);
            return;
        }
        if (IsAlive && EventCalls.Read<DailyRewardData>(checkIn.data) is { } data && data.streak == slot.day)
            slot.MarkAsClaimed();

        var pay = await EventCalls.Ask(Endpoint.RewardsClaim,
            new() { ["playerId"] = PlayerManager.CurrentId, ["rewardType"] = "DailyCheckin" });
        Toast(pay is { completedSuccessfully: true } ? Claimed : PayFailed);
        // A poll shows the flags of the poll before it, so two in a row settle the whole week now rather than in
        // ten and twenty seconds.
        if (IsAlive)
            await UpdateUI();
        if (IsAlive)
            await UpdateUI();
        if (pay is { completedSuccessfully: true })
        {
            if (PlayerManager.Instance.IfAlive() is { } players)
                await players.RefreshPlayer();
            if (InventoryManager.Instance.IfAlive() is { } inventories)
                await inventories.RefreshPlayerInventories(false);
        }
    }

    static void Toast(string text) => UIManager.Instance.IfAlive()?.QueueToast(text);

    /// <summary>The panel as its template makes it: six days in two rows, the seventh below, and the sign-up cover.</summary>
    public static Widget Build(DailyRewardObjectContainer rewards)
    {
        Widget six, seven, blocker;
        TextButton signUp;
        Label countdown;
        var panel = Stack(
            Column(
                Text("A gift waits here for you every day you visit.", Theme.Hint),
                six = Grid(3).Spaced(Theme.TightGap),
                seven = Column(),
                countdown = Text("", Theme.Strong))
                .Spaced(Theme.Gap).Aligning(Anchor.Center),
            // The week shows faintly through the cover, so that a guest sees what signing up brings.
            blocker = Stack(
                    new Box(new(Palette.Cream.WithAlpha(0.7f), 18)).Floating(Anchor.Fill),
                    Plate(Column(
                            Icon(Icons.Lock, 40, Palette.Cocoa),
                            Text("Sign up to collect a gift every day!",
                                Theme.Strong with { Alignment = Engine.Text.TextAlignment.Center }),
                            signUp = PrimaryButton("Sign up", icon: Icons.Profile))
                        .Spaced(Theme.Gap).Aligning(Anchor.Center))
                    .Floating(Anchor.Center, new(Theme.Gap, 0, Theme.Gap, 0)))
                .Floating(Anchor.Fill).Inactive());
        var handler = new DailyRewardHandler
        {
            d6Container = six,
            d7Container = seven,
            dailyRewardSignUpBlocker = blocker,
            dailyRewardSignUpButton = signUp,
            countdownText = countdown,
            dailyRewardObjectContainer = rewards,
        };
        panel.Add(handler);
        return panel.Named("Daily rewards");
    }
}
