using Lumora.Engine.Physics;
using Lumora.Engine.Text;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Protocol;
using static Lumora.Game.GameCore.AudioManager;

namespace Lumora.Game.Activities.Fishing;

/// <summary>
/// What every fishing rod does when used: casts a bobber onto the water ahead, waits as long as the backend says,
/// asks whether a fish bites and, on a bite, opens the fight. Any failure before the fight stops fishing.
/// </summary>
public sealed class ActionFishingRod : Component
{
    public const string FishBaitGuid = "585be3b6-7d85-4218-bca2-7ae0a92029e5";
    public const string CantFishHere = "You can't fish here!";
    public const string TryAgain = "You didn't catch any fish. Try again!";
    public const string NoBait = "You didn't catch any fish. Make sure you have some fish bait.";

    const float LeastPivotHeight = 0.8f;

    /// <summary>The cast's swing lets the bobber go well within this; a swing cut short by another pose still does.</summary>
    const float LongestSwing = 2.5f;

    int _session;
    bool _bobberOut;
    Action<object?>? _showBobber;
    Action<object?>? _hideBobber;
    PlayerAvatar? _caster;

    /// <summary>The one live rod behaviour, which the rod items' actions call.</summary>
    public static ActionFishingRod? Current { get; private set; }

    /// <summary>The rod of the last use; the fight reads its feel.</summary>
    public static ItemFishingRod? _activeFishingRod { get; private set; }

    public float throwDistance { get; init; } = 10;
    public float throwDistanceVariationMax { get; init; }
    public float angleVariationMax { get; init; }
    public float downDistance { get; init; } = 10;
    public Template? fishingBobberPrefab { get; init; }
    public Template? CatchFishEffectPrefab { get; init; }

    /// <summary>Maps an even chance to a share of the bite window, so that most bites come early or late as drawn.</summary>
    public Curve catchChanceOverTimeCurve { get; init; } = new((0, 0), (1, 1));

    public string fishBaitId { get; init; } = FishBaitGuid;

    public bool _fishing { get; private set; }
    public FishingActivityData? _activityData { get; private set; }
    public Node? _fishingBobber { get; private set; }
    public FishingBobberScript? _fishingBobberScript { get; private set; }

    protected override void OnCreate() => Current ??= this;

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
        Unlisten();
    }

    /// <summary>A cast out is reeled in; otherwise a cast onto water ahead starts fishing.</summary>
    public void UseAction(Item item)
    {
        if (_fishing)
        {
            StopFishing();
            return;
        }
        if (item is not ItemFishingRod rod)
            return;

        _activeFishingRod = rod;
        var pivot = CharacterManager.Instance.IfAlive()?.GetEyeLevelPivot();
        if (pivot == null || pivot.Position.Y <= LeastPivotHeight)
            return;

        var aside = Chance.Range(-angleVariationMax, angleVariationMax);
        var further = Chance.Range(-throwDistanceVariationMax, throwDistanceVariationMax);
        var castPoint = pivot.TransformPoint((Vector3.Forward + Vector3.Right * aside) * (throwDistance + further));
        if (Colliders.Raycast(new Ray(castPoint, Vector3.Down), downDistance, out var hit, triggers: Triggers.Ignore))
        {
            if (hit.Node.Layer == GameLayers.Water)
            {
                if (InventoryManager.Instance.IfAlive()?.IsItemInPlayerInventory(fishBaitId) != true)
                {
                    _activityData = null;
                    NoBaitResultAction(1, _session).Forget("Fishing without bait");
                    return;
                }
                Cast(hit.Point);
            }
            else
            {
                Miss();
            }
        }
        AnalyticsManager.Instance.IfAlive()?.SendEvent("StartFishing", "", "");
    }

    /// <summary>Choosing the rod's slot anew reels in whatever was out.</summary>
    public void InitAction(Item item) => StopFishing();

    public void ActiveAction(Item item, bool selected) { }

    void Cast(Vector3 point)
    {
        EventManager.StartListening(Events.FishingCasted, _showBobber ??= _ => ShowBobber());
        ActionMapChanger.EnableFishingActionMap();
        EventManager.TriggerEvent(Events.FishingStart);
        _caster = CharacterManager.Instance.IfAlive()?.PlayerAvatar;
        if (fishingBobberPrefab != null && ObjectPoolManager.Instance.IfAlive() is { } pool)
        {
            _fishingBobber = pool.GetObject(fishingBobberPrefab);
            _fishingBobberScript = _fishingBobber.Get<FishingBobberScript>();
            // Out at sea the probe meets water below the surface, and the bobber floats on top; on a pond's ice it
            // sits where the line went in.
            _fishingBobber.Position = point with { Y = MathF.Max(point.Y, 0) };
            _fishingBobber.Rotation = Quaternion.Identity;
            _fishingBobberScript?.HideModel();
            _fishingBobberScript?.PlayWaitingAnimation();
        }
        _fishing = true;
        _bobberOut = false;
        EventManager.TriggerEvent(Events.FishingStateChange, 1);
        Sound(Sfx.FishingThrow, 0.4f);
        Sound(Sfx.FishingBobber, 0.8f);
        After(LongestSwing, ShowBobber);
    }

    void Miss()
    {
        UIManager.Instance.IfAlive()?.QueueToast(CantFishHere);
        EventManager.TriggerEvent(Events.PlayAnimation, AnimationSheet.AnimationEnum.Fishing_Miss);
        Sound(Sfx.ScytheSwing1, 0.6f);
    }

    /// <summary>The avatar's cast lets the bobber go: it shows and the wait for a bite begins.</summary>
    void ShowBobber()
    {
        if (_fishingBobber == null || _bobberOut)
            return;

        _bobberOut = true;
        _fishingBobberScript?.ShowBobber();
        StartWaitingForFish().Forget("Waiting for a fish");
        EventManager.StopListening(Events.FishingCasted, _showBobber!);
        EventManager.StartListening(Events.FishingStateChange, _hideBobber ??= HideBobber);
    }

    void HideBobber(object? payload)
    {
        var state = payload as int? ?? 0;
        if (state == 5)
            SpawnCatchFailEffect();
        if (state is 4 or 5 or 6)
            _fishingBobberScript?.HideModel();
    }

    void SpawnCatchFailEffect()
    {
        if (CatchFishEffectPrefab == null || _fishingBobber.IfAlive() is not { } bobber)
            return;
        var splash = CatchFishEffectPrefab.Instantiate(null);
        (splash.Position, splash.Rotation) = (bobber.Position, bobber.Rotation);
    }

    async Task StartWaitingForFish()
    {
        var session = ++_session;
        var playerId = PlayerManager.CurrentId;
        var start = await FishingActivityData.Ask(Endpoint.FishingStart, new() { ["playerId"] = playerId });
        if (start is not { successful: true })
        {
            _activityData = null;
            await NullResultAction(2, session);
            return;
        }

        _activityData = start;
        var wait = catchChanceOverTimeCurve.Evaluate(Chance.Value) * start.catchTotalTime + start.minCatchTime;
        await Wait.Seconds(wait);
        if (_session != session || !IsAlive)
            return;

        var bite = await FishingActivityData.Ask(Endpoint.FishingUpdate, BiteArguments(playerId));
        EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.FishHooked);
        // The bait is spent at the bite, caught or not.
        InventoryManager.Instance.IfAlive()?.RefreshPlayerInventories(false).Forget("Refreshing after a bite");
        if (bite == null)
        {
            _activityData = null;
            await NullResultAction(2, session);
        }
        else if (bite.successful)
        {
            _activityData = bite;
            if (_session == session)
            {
                EventManager.TriggerEvent(Events.FishingStateChange, 7);
                StartFishingMinigame();
            }
        }
        else
        {
            _activityData = null;
            await UnsuccessResultAction(bite, 2, session);
        }
    }

    Dictionary<string, object?> BiteArguments(string playerId)
    {
        var args = new Dictionary<string, object?> { ["playerId"] = playerId, ["fishBaitId"] = fishBaitId };
        var modifiers = PlayerManager.Instance.IfAlive()?.PlayerActiveLocationModifiers;
        if (modifiers?.Contains(SpecialLocation.Modifier.IceFishing) == true)
            args["specialLocationModifier"] = nameof(SpecialLocation.Modifier.IceFishing);

        var inventory = InventoryManager.Instance.IfAlive();
        var slot = inventory?.GetHotbarItemIdAtIndex(inventory.GetHotbarSelectedIndex());
        if (_activeFishingRod is { IsNft: true } nft)
        {
            args["fishingRodId"] = nft.GUID;
            args["isNFTTool"] = true;
        }
        else if (slot?.id is { Length: > 0 } stackId)
        {
            args["fishingRodId"] = stackId;
        }
        args["scene"] = SceneLoaderManager.Instance.IfAlive()?.currentGameScene.gameScene.ToString() ?? "";
        return args;
    }

    void StartFishingMinigame()
    {
        _fishingBobberScript?.PlayCatchAnimation();
        if (_activityData != null && _activeFishingRod != null)
            FishingMenuOption1.Show(_activityData, _activeFishingRod);
    }

    // Each result keeps its toast; it stops fishing only if it is still the cast that it belongs to, so a late answer
    // for a cast reeled in never ends the next one.
    async Task NullResultAction(float seconds, int session) => await Result(seconds, TryAgain, session);

    async Task NoBaitResultAction(float seconds, int session) => await Result(seconds, NoBait, session);

    async Task UnsuccessResultAction(FishingActivityData bite, float seconds, int session)
    {
        switch (bite.errorCode)
        {
            case FishingActivityData.NoFishCaught:
                await Result(seconds, SnappedLine(), session);
                break;
            case FishingActivityData.NoBaitInInventory:
                await NoBaitResultAction(0, session);
                break;
            default:
                await Result(seconds, null, session);
                break;
        }
    }

    async Task Result(float seconds, Markup? toast, int session)
    {
        if (seconds > 0)
            await Wait.Seconds(seconds);
        if (!IsAlive)
            return;
        if (toast is { } message)
            UIManager.Instance.IfAlive()?.QueueToast(message);
        if (_session == session)
            StopFishing();
    }

    /// <summary>A fish rarer than the rod got away, named at random above the rod's own rarity.</summary>
    Markup SnappedLine()
    {
        var rod = _activeFishingRod?.Rarity ?? Rarity.Common;
        var named = (Rarity)Chance.Source.Next(Math.Min((int)rod + 1, 5), 6);
        var colour = SupportClass.ToHex(SupportClass.Color(rod));
        return Markup.Trusted($"Your line just snapped! At least a <color={colour}>{named}</color> fish got away! "
            + "Craft a better Fishing Rod!");
    }

    /// <summary>Reels the line in: the bobber goes back, the avatar and the input return to walking.</summary>
    public void StopFishing()
    {
        if (!_fishing)
            return;

        StopRoutines();
        ObjectPoolManager.Instance.IfAlive()?.ReturnObject(_fishingBobber.IfAlive());
        (_fishingBobber, _fishingBobberScript, _caster) = (null, null, null);
        Unlisten();
        EventManager.TriggerEvent(Events.FishingStop);
        ActionMapChanger.EnablePlayerActionMap();
        KeepStillWhileDead();
        _fishing = false;
        _session++;
    }

    /// <summary>
    /// Fishing hands the input back as it ends, but a player who died meanwhile stays still until the respawn gives
    /// it back.
    /// </summary>
    internal static void KeepStillWhileDead()
    {
        if (PlayerManager.Instance.IfAlive()?.Player is { playerState: PlayerModel.PlayerState.Dead })
            ActionMapChanger.DisableActiveActionMap();
    }

    /// <summary>The fight is over: the cast is spent with it, so the next use casts again.</summary>
    public void FightEnded()
    {
        if (_fishing)
            StopFishing();
    }

    // A cast does not outlive its caster: a death, or a journey that leaves the avatar behind, reels it in.
    protected override void Update()
    {
        var dead = PlayerManager.Instance.IfAlive()?.Player is { playerState: PlayerModel.PlayerState.Dead };
        if (_fishing && (dead || _caster != null && !_caster.IsAlive))
            StopFishing();
    }

    void Unlisten()
    {
        if (_showBobber != null)
            EventManager.StopListening(Events.FishingCasted, _showBobber);
        if (_hideBobber != null)
            EventManager.StopListening(Events.FishingStateChange, _hideBobber);
    }

    void Sound(Sfx sound, float after) => AudioManager.Instance.IfAlive()?.WaitUntilPlayingSfx(sound, false, after);
}
