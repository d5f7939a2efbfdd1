/*
 * Runs one fishing fight from bite to exit. Show opens the screen and StartTheFight loads the fish
 * and rod; once the bars are in, ToFightStage sets the start values and FightStartDelay lets
 * FixedUpdate call Step. Step moves both bars by whether the reel is held, and ends in
 * FightVictory, which asks the server, or in FightLost. Two flags order the ending: _isExiting
 * means the outcome is being settled and stops the steps, while _exited means ExitFishing has
 * handed the game back.
 */
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;
using static Lumora.Game.GameCore.AudioManager;

namespace Lumora.Game.Activities.Fishing;

/// <summary>
/// The fight with a hooked fish. Holding the reel fills the reel bar but raises the line's tension; letting go lowers
/// both. The fish takes calm and fighting turns by its rarity's timetable. A full reel lands it; an empty bar, or a
/// tension too high for too long, loses it. A fresh screen serves each fight.
/// </summary>
public sealed partial class FishingMenuOption1 : Menu<FishingMenuOption1>
{
    public const string GotAway = "The fish got away!";
    public const string Cloned = "Your fish was cloned by your special fishing rod!";

    /// <summary>
    /// Tension from here up runs one countdown in Step; reaching Full runs a second one beside it.
    /// </summary>
    const float HighTension = 90;
    const float Full = 100;
    const float Offstage = -350;

    /// <summary>
    /// Kept so that StopListening gets the same delegate StartListening got; a null one was not
    /// registered.
    /// </summary>
    Action<object?>? _press, _release, _stop, _killed;
    bool _exited;
    PlayerAvatar? _angler;

    public float interfaceMoveDuration { get; set; } = 0.35f;
    public float reelStartValue { get; set; } = 30;
    public float tensionStartValue { get; set; } = 50;
    public float reelIncreaseDelta { get; set; } = 14;
    public float reelDecreaseDelta { get; set; } = 7;
    public float tensionIncreaseDelta { get; set; } = 18;
    public float tensionDecreaseDelta { get; set; } = 16;
    /// <summary>
    /// An angle added per physics step, not per second: Step does not scale it by dt.
    /// </summary>
    public float reelSpeed { get; set; } = 9;
    public float commonReelBonus { get; set; } = 0.5f;
    public float uncommonReelBonus { get; set; } = 0.3f;
    public float rareReelBonus { get; set; } = 0.1f;
    public float epicReelBonus { get; set; } = -0.25f;
    public float legendaryReelBonus { get; set; } = -0.55f;
    /// <summary>
    /// Turn lengths in seconds, calm first, then fighting, in alternation. The turn flips at each
    /// entry, so an even count keeps both kinds in their places when the list wraps; an odd count
    /// would swap them on the next pass. An empty list would throw when the fight is set up.
    /// </summary>
    public IReadOnlyList<float> commonFishFightPattern { get; set; } = [6, 0.6f];
    public IReadOnlyList<float> uncommonFishFightPattern { get; set; } = [4, 1];
    public IReadOnlyList<float> rareFishFightPattern { get; set; } = [3, 1.5f];
    public IReadOnlyList<float> epicFishFightPattern { get; set; } = [2, 2, 1.5f, 2.5f];
    public IReadOnlyList<float> legendaryFishFightPattern { get; set; } = [1.2f, 2.5f, 0.8f, 3];
    public float fightStartDelay { get; set; } = 1;
    public float closeupCameraDuration { get; set; } = 2.5f;

    // The rod's feel, copied at the start of each fight.
    public float rodReelMultiplier { get; private set; } = 1;
    public float reelDecreaseMultiplier { get; private set; } = 1;
    public float highTensionTime { get; private set; } = 2;
    public float maxTensionTime { get; private set; } = 1;
    public float tensionDefaultMultiplier { get; private set; } = 1;
    public float tensionFightMultiplier { get; private set; } = 1.5f;
    public float tensionDecreaseMultiplier { get; private set; } = 1;

    public bool _isFightStarted { get; private set; }
    public bool _isFightPressed { get; private set; }
    public float _tensionMultiplier { get; private set; } = 1;
    public float _reelMultiplier { get; private set; } = 1;
    /// <summary>
    /// The bar itself is the only store: a fill of 0 to 1 is read as 0 to 100, so anything that
    /// changes the fill changes the fight.
    /// </summary>
    public float _currentReelValue => reelSlider.FillAmount * Full;
    public float _currentTensionValue => tensionSlider.FillAmount * Full;
    public float _tensionTimeLeft { get; private set; }
    public float _maxTensionTimeLeft { get; private set; }
    public bool _isHighTension { get; private set; }
    public bool _isMaxTension { get; private set; }
    public float _fightingTimerLeft { get; private set; }
    public int _fightTimerIndex { get; private set; }
    public bool _fishFightTurn { get; private set; }
    public IReadOnlyList<float> _fishFightPattern { get; private set; } = [1];
    public ItemFish? _hookedFish { get; private set; }
    public int _fishingAnimationIndex { get; private set; }
    public bool _isCloseup { get; private set; }
    public bool _isExiting { get; private set; }
    public FishingActivityData? _result { get; private set; }
    public ItemFishingRod? _activeFishingRod { get; private set; }
    /// <summary>
    /// Which of the two looping states was raised last; both are false until the first step.
    /// </summary>
    bool _reelIsOn, _fightIsOn;

    public FishingMenuOption1() => DisableMenusUnderneath = false;

    /// <summary>Opens a fresh screen over the game and starts the fight with the bitten fish.</summary>
    public static void Show(FishingActivityData bite, ItemFishingRod rod)
    {
        // The old fight leaves first, so its listeners are gone and its FishingStop is raised
        // before the new fight registers anything.
        if (Instance.Exists())
            Instance.ExitFishing();
        Open().StartTheFight(bite, rod);
    }

    public static void Hide() => Instance.IfAlive()?.ExitFishing();

    /// <summary>The back key does not leave the fight.</summary>
    public override void OnBackPressed() { }

    public void FightButtonPressed() => _isFightPressed = true;

    public void FightButtonReleased() => _isFightPressed = false;

    public void FailAnimation() => Raise(5);

    void StartTheFight(FishingActivityData bite, ItemFishingRod rod)
    {
        _result = bite;
        // An unknown asset, or one that is not a fish, ends the screen before any listener is
        // registered. ExitFishing still hands back the input and the rod.
        if (MasterCatalogManager.Instance.IfAlive()?.GetItemAsset(out var found, bite.fishAssetId) != true
            || found is not ItemFish fish)
        {
            ExitFishing();
            return;
        }

        EventManager.StartListening(Events.ReelInButtonPressed, _press ??= _ => FightButtonPressed());
        EventManager.StartListening(Events.ReelInButtonReleased, _release ??= _ => FightButtonReleased());
        EventManager.StartListening(Events.PlayerKilled, _killed ??= OnPlayerKilled);
        ListenToActions(true);
        _activeFishingRod = rod;
        // Remembered for Update, which ends the fight when this avatar is gone. With no avatar
        // here, that check stays off.
        _angler = CharacterManager.Instance.IfAlive()?.PlayerAvatar;
        (rodReelMultiplier, reelDecreaseMultiplier) = (rod.RodReelMultiplier, rod.ReelDecreaseMultiplier);
        (highTensionTime, maxTensionTime) = (rod.HighTensionTime, rod.MaxTensionTime);
        (tensionDefaultMultiplier, tensionFightMultiplier) = (rod.TensionDefaultMultiplier, rod.TensionFightMultiplier);
        tensionDecreaseMultiplier = rod.TensionDecreaseMultiplier;

        _hookedFish = fish;
        float bonus;
        (_fishFightPattern, bonus) = fish.Rarity switch
        {
            Rarity.Common => (commonFishFightPattern, commonReelBonus),
            Rarity.Uncommon => (uncommonFishFightPattern, uncommonReelBonus),
            Rarity.Rare => (rareFishFightPattern, rareReelBonus),
            Rarity.Epic => (epicFishFightPattern, epicReelBonus),
            Rarity.Legendary or Rarity.Mythical => (legendaryFishFightPattern, legendaryReelBonus),
            _ => throw new ArgumentOutOfRangeException(nameof(bite), fish.Rarity, "A fish has no such rarity."),
        };
        // The bonus is added to the rod's multiplier, not multiplied by it. With a rod of 1, a
        // common fish gives 1.5, or 14 * 1.5 = 21 reel a second, and a legendary one 0.45, or 6.3
        // a second. A rod of 0.55 would bring the legendary gain down to zero.
        _reelMultiplier = bonus + rodReelMultiplier;
        ShowFish(fish);
        ShowInterface();
    }

    /// <summary>The bars are in: the fight is set up and, after a breath, begins.</summary>
    void ToFightStage()
    {
        fightButton.Interactable = false;
        _isFightStarted = false;
        EventManager.StartListening(Events.FishingStop, _stop ??= _ => ExitFishing());
        reelSlider.FillAmount = reelStartValue / Full;
        tensionSlider.FillAmount = tensionStartValue / Full;
        // The first turn is calm, so the calm multiplier goes with entry 0 of the pattern.
        _tensionMultiplier = tensionDefaultMultiplier;
        (_fightTimerIndex, _fishFightTurn, _fightingTimerLeft) = (0, false, _fishFightPattern[0]);
        ShowFishTurn(false);
        After(fightStartDelay, FightStartDelay);
    }

    void FightStartDelay()
    {
        // The player may have left or died during the delay; going on would restart a fight that
        // is over.
        if (_isExiting)
            return;
        fightButton.Interactable = true;
        _isFightStarted = true;
        // A reel held down since before the bite was pressed when no fight was there to hear it: it reels all the same.
        _isFightPressed |= ActionMapChanger.Inputs?.Fishing.Catch.IsPressed == true;
        Raise(2);
    }

    protected override void FixedUpdate()
    {
        if (_isFightStarted && !_isExiting)
            Step(Time.FixedDelta);
    }

    /// <summary>One physics step of the fight.</summary>
    public void Step(float dt)
    {
        // With the default rates, a common fish and a rod whose multipliers are 1, holding adds 21
        // reel and 18 tension a second, and letting go takes 7 and 16. Held from 30 and 50,
        // tension reaches 90 after about 2.2 s and 100 after 2.8 s, and the reel is full after 3.3
        // s, inside countdowns of 2 s and 1 s.
        if (_isFightPressed)
        {
            SetReel(_currentReelValue + reelIncreaseDelta * _reelMultiplier * dt);
            SetTension(_currentTensionValue + tensionIncreaseDelta * _tensionMultiplier * dt);
            reelObject.LocalEulerAngles += new Vector3(0, 0, -reelSpeed);
            // Only a change between holding and letting go raises a state; without this test the
            // sound loop would be started again at each step.
            if (!_reelIsOn)
                ReelAnimation();
        }
        else
        {
            SetReel(_currentReelValue - reelDecreaseDelta * reelDecreaseMultiplier * dt);
            SetTension(_currentTensionValue - tensionDecreaseDelta * tensionDecreaseMultiplier * dt);
            if (!_fightIsOn)
                FightAnimation();
        }

        // Tension is judged before the reel, so a step that both uses up a countdown and fills the
        // reel loses the fish.
        if (_currentTensionValue >= HighTension)
        {
            // The countdown is set on entry only; setting it at each step would keep it from
            // running out.
            if (!_isHighTension)
            {
                ShakeTension(true);
                _tensionTimeLeft = highTensionTime;
                _isHighTension = true;
            }
            _tensionTimeLeft -= dt;
            if (_tensionTimeLeft <= 0)
            {
                ShakeTension(false);
                FightLost(false);
                _isHighTension = false;
                return;
            }
            // Both countdowns run here. With 2 s and 1 s, a tension that climbs from 90 to 100 in
            // 0.56 s loses the fish at about 1.56 s, through this one.
            if (_currentTensionValue >= Full)
            {
                if (!_isMaxTension)
                {
                    _maxTensionTimeLeft = maxTensionTime;
                    _isMaxTension = true;
                }
                _maxTensionTimeLeft -= dt;
                if (_maxTensionTimeLeft <= 0)
                {
                    ShakeTension(false);
                    FightLost(false);
                    _isMaxTension = false;
                    return;
                }
            }
            else
            {
                // Dropping under Full gives this countdown its whole time back at the next entry,
                // while the high tension one runs on.
                _isMaxTension = false;
            }
        }
        else
        {
            // Below HighTension the time already used is forgotten, so easing off briefly buys a
            // whole new countdown.
            ShakeTension(false);
            _isHighTension = false;
        }

        _fightingTimerLeft -= dt;
        if (_fightingTimerLeft < 0)
            FightPatternCheck();

        if (_currentReelValue >= Full)
        {
            // A full reel under a line about to snap lands nothing yet.
            if (_isHighTension && (_tensionTimeLeft <= 0 || _maxTensionTimeLeft <= 0))
                return;
            FightVictory().Forget("Landing a fish");
            return;
        }
        // Slack loses as well as an empty reel. With default rates and a button left alone,
        // tension falls from 50 to 0 in about 3.1 s, before the reel's 30 is gone at 4.3 s.
        if (_currentReelValue <= 0 || _currentTensionValue <= 0)
            FightLost(false);
    }

    void FightPatternCheck()
    {
        // For the epic pattern 2, 2, 1.5, 2.5 the fish is calm 2 s, fights 2 s, is calm 1.5 s,
        // fights 2.5 s, and then index 3 + 1 wraps to 0.
        _fightTimerIndex = (_fightTimerIndex + 1) % _fishFightPattern.Count;
        _fightingTimerLeft = _fishFightPattern[_fightTimerIndex];
        _fishFightTurn = !_fishFightTurn;
        _tensionMultiplier = _fishFightTurn ? tensionFightMultiplier : tensionDefaultMultiplier;
        ShowFishTurn(_fishFightTurn);
    }

    void ReelAnimation()
    {
        (_reelIsOn, _fightIsOn) = (true, false);
        Raise(3);
        AudioManager.Instance.IfAlive()?.PlaySfx(Sfx.FishingReelLoop, loop: true);
    }

    void FightAnimation()
    {
        (_fightIsOn, _reelIsOn) = (true, false);
        Raise(2);
        StopReelSound();
    }

    async Task FightVictory()
    {
        // Set before the await: while the server answers, FixedUpdate takes no more steps, so the
        // finish is asked once, and the exit key, a death or a lost avatar no longer turns the
        // catch into a loss.
        _isExiting = true;
        StopReelSound();
        var caught = await FishingActivityData.Ask(Endpoint.FishingFinish, new()
        {
            ["playerId"] = PlayerId,
            ["activityId"] = _result?.id ?? "",
        });
        // The screen may have been destroyed while the answer was on its way.
        if (!IsAlive)
            return;

        var landed = caught is { successful: true } && _hookedFish != null;
        if (caught == null)
            Log.Warning("Fishing: Error in FightVictory: the catch could not be read.");
        // Only a paid catch is announced, with its sound and, for a rare fish, the close-up.
        if (landed)
        {
            foreach (var item in caught!.items)
                EventManager.TriggerEvent(Events.ItemReceived, new ItemReceivedData(item.assetId, item.amount));
            // Compares the enum's values, so it relies on the rarities being declared in rising
            // order.
            if (_hookedFish!.Rarity >= Rarity.Epic)
            {
                AudioManager.Instance.IfAlive()?.PlaySfx(Sfx.SwimmingDive);
                // Must be set before Announce, which picks the state from it; VictoryScreen and
                // ExitFishing read it later.
                _isCloseup = true;
                EventManager.TriggerEvent(Events.CameraCloseup, PlayerId);
            }
            else
            {
                AudioManager.Instance.IfAlive()?.PlaySfx(Sfx.FishingBobber);
            }
        }

        EndFight();
        if (landed)
            Announce(caught!);
        else
            Raise(5);
        InventoryManager.Instance.IfAlive()?.RefreshPlayerInventories(false).Forget("Refreshing after a catch");
        HideInterface();
    }

    void Announce(FishingActivityData caught)
    {
        var fish = _hookedFish!;
        // InteractableFishing listens for this while in use and makes the fish leap; it needs the
        // ItemFish itself as payload.
        EventManager.TriggerEvent(Events.FishCatched, fish);
        EventManager.TriggerEvent(Events.ItemReceived, new ItemReceivedData(fish.GUID, caught.fishAmount));
        EventManager.TriggerEvent(Events.EventFishReceived,
            new EventFishReceivedData { FishAssetId = fish.GUID, FishWeight = caught.weight, FishPoints = caught.score });
        EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.FishCaught);
        EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.CaughtFishRarity);
        if (caught.fishAmount > 1)
            UIManager.Instance.IfAlive()?.QueueToast(Cloned);
        Raise(_isCloseup ? 6 : 4);
    }

    /// <summary>The fish is lost: quietly when the player gave up, with a word otherwise.</summary>
    public void FightLost(bool gaveUp)
    {
        StopReelSound();
        _isCloseup = false;
        // The exit key, a death and Update test this flag first, so a fight being settled is not
        // lost again.
        _isExiting = true;
        Raise(5);
        EndFight();
        if (!gaveUp)
            UIManager.Instance.IfAlive()?.QueueToast(GotAway);
        HideInterface();
    }

    void EndFight()
    {
        fightButton.Interactable = false;
        _isFightStarted = false;
        ShowFishTurn(false);
        ShakeTension(false);
    }

    void VictoryScreen()
    {
        // Left already, as the player stopped fishing while the bars slid away: the pause would never be undone.
        if (_exited)
            return;
        // Without a close-up there is nothing to linger on, so the game is handed back at once.
        if (!_isCloseup)
        {
            ExitFishing();
            return;
        }
        EventManager.TriggerEvent(Events.UnequipItem);
        // ExitFishing raises the matching false, and does so because _isCloseup is set.
        EventManager.TriggerEvent(Events.PauseEquip, true);
        StartRoutine(WaitTillVictoryIsOver());
    }

    IEnumerable<Wait> WaitTillVictoryIsOver()
    {
        yield return Wait.Seconds(closeupCameraDuration);
        ExitFishing();
    }

    /// <summary>
    /// Hands the game back: the input, the camera, the held item and the rod. Safe to run more than once, and it
    /// finishes the close of the screen even when another menu lay over it at the time.
    /// </summary>
    public void ExitFishing()
    {
        if (!_exited)
        {
            // Set before any event is raised, so a handler that comes back here, through Hide for
            // one, skips this block.
            _exited = true;
            _isExiting = true;
            _isFightStarted = false;
            StopReelSound();
            // Must come before FishingStop is raised below, or this screen would hear its own
            // event.
            Unlisten();
            if (_isCloseup)
                EventManager.TriggerEvent(Events.PauseEquip, false);
            EventManager.TriggerEvent(Events.CameraCloseupReset, PlayerId);
            EventManager.TriggerEvent(Events.StopInteracting);
            ActionMapChanger.EnablePlayerActionMap();
            ActionFishingRod.Current.IfAlive()?.FightEnded();
            EventManager.TriggerEvent(Events.FishingStop);
            ActionFishingRod.KeepStillWhileDead();
        }
        if (UIManager.Instance.IfAlive() is { } manager && manager.IsMenuOnTop(this))
            Close();
    }

    // A screen left under another menu closes as soon as it is on top again.
    protected override void Update()
    {
        // Only the closing part of ExitFishing is left to do by now, tried each frame until it
        // succeeds.
        if (_exited)
        {
            ExitFishing();
            return;
        }
        // A journey to another place takes the angler away from the fight: it ends there.
        if (!_isExiting && _angler != null && !_angler.IsAlive)
            FightLost(true);
    }

    void OnPlayerKilled(object? payload)
    {
        if (payload is string id && id == PlayerId && !_isExiting)
            FightLost(true);
    }

    void OnExitPerformed()
    {
        if (!_isExiting)
            FightLost(true);
    }

    /// <summary>
    /// Covers a screen destroyed without passing through ExitFishing; after a normal exit it only
    /// repeats the removals.
    /// </summary>
    protected override void OnDestroy()
    {
        Unlisten();
        StopReelSound();
        base.OnDestroy();
    }

    void Unlisten()
    {
        if (_press != null)
            EventManager.StopListening(Events.ReelInButtonPressed, _press);
        if (_release != null)
            EventManager.StopListening(Events.ReelInButtonReleased, _release);
        if (_stop != null)
            EventManager.StopListening(Events.FishingStop, _stop);
        if (_killed != null)
            EventManager.StopListening(Events.PlayerKilled, _killed);
        ListenToActions(false);
    }

    void ListenToActions(bool on)
    {
        if (ActionMapChanger.Inputs?.Fishing is not { } fishing)
            return;
        // Removing first, even when switching on, keeps a handler from being registered twice.
        fishing.Exit.Performed.Remove(OnExit);
        fishing.Catch.Performed.Remove(OnCatch);
        fishing.Catch.Canceled.Remove(OnCatch);
        if (!on)
            return;
        fishing.Exit.Performed.Listen(WhileAlive, OnExit);
        fishing.Catch.Performed.Listen(WhileAlive, OnCatch);
        fishing.Catch.Canceled.Listen(WhileAlive, OnCatch);
    }

    void OnExit(Engine.Input.InputContext _) => OnExitPerformed();

    /// <summary>
    /// Serves both press and release, so it reads the control's present state instead of assuming
    /// which one came.
    /// </summary>
    void OnCatch(Engine.Input.InputContext _) =>
        _isFightPressed = ActionMapChanger.Inputs?.Fishing.Catch.IsPressed == true;

    void StopReelSound() => AudioManager.Instance.IfAlive()?.StopLoopingSfx(Sfx.FishingReelLoop);

    /// <summary>
    /// The fight raises 2 at its start and on letting go, 3 on reeling, 4 for a landed fish, 6 for
    /// one with a close-up and 5 for a loss or a failed finish.
    /// </summary>
    void Raise(int state)
    {
        _fishingAnimationIndex = state;
        EventManager.TriggerEvent(Events.FishingStateChange, state);
    }

    // The close-up and the finish name the local player; without one signed in they name nobody.
    static string PlayerId => PlayerManager.Instance.IfAlive()?.Player?.Id ?? "";

    /// <summary>
    /// The clamp lets Step test the ends: 103 is stored as a fill of 1 and reads back as exactly
    /// 100.
    /// </summary>
    void SetReel(float value) => reelSlider.FillAmount = Math.Clamp(value, 0, Full) / Full;

    void SetTension(float value) => tensionSlider.FillAmount = Math.Clamp(value, 0, Full) / Full;
}
