using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Economy;

/// <summary>
/// Starts a mint on the backend and follows the job until it ends, announcing the start and the end on the event
/// bus. Each job ends exactly once: a refused or unreachable mint ends as failed, and replies about an older job are
/// not heard.
/// </summary>
public sealed class MintManager : Manager<MintManager>
{
    /// <summary>How long polls may go unanswered before the job is given up here; the backend still ends it.</summary>
    const float GiveUpAfter = 30;

    MintData? _activeMintData;
    float _activeInterval;
    float _unanswered;
    bool _announced;
    object? _sent;

    public string itemBeingMinted { get; private set; } = "";
    public float _updateInterval { get; set; } = 0.5f;

    public override void Initialize() { }

    /// <summary>Hands out the job followed, and whether it has ended.</summary>
    public bool CheckMintingStatus(out MintData? mintData)
    {
        mintData = _activeMintData;
        return mintData?.IsFinished == true;
    }

    public async Task<MintData?> TryMintItem(string assetGuid)
    {
        // The last job is let go before anyone hears of this one, so that nothing of it can end this one.
        (_activeMintData, _announced, _activeInterval, _unanswered) = (null, false, 0, 0);
        var sent = new object();
        _sent = sent;
        EventManager.TriggerEvent(Events.IngameMintingStarted, assetGuid);
        itemBeingMinted = assetGuid;

        var reply = await Ask(Endpoint.MintTransaction, "assetId", assetGuid);
        if (!IsAlive || _sent != sent)
            return null;

        var response = Decoded<GenericResponse>(reply);
        if (response is not { completedSuccessfully: true, data.Length: > 0 }
            || Decoded<MintData>(response.data) is not { referenceId.Length: > 0 } job)
        {
            UIManager.Instance.IfAlive()?.QueueToast(response?.message is { Length: > 0 } message
                ? message
                : "The altar could not be reached. Try again in a moment.");
            Fail();
            return _activeMintData;
        }

        _activeMintData = job;
        Announce(job);
        return job;
    }

    protected override void Update()
    {
        if (_activeMintData is not { status.Length: > 0 } job || job.IsFinished)
            return;

        _activeInterval += Engine.Time.Delta;
        _unanswered += Engine.Time.Delta;
        if (_unanswered > GiveUpAfter)
        {
            UIManager.Instance.IfAlive()?.QueueToast("The altar stopped answering. Your item is safe; look in your bag soon.");
            Fail();
            return;
        }
        if (_activeInterval <= _updateInterval)
            return;
        _activeInterval = 0;
        UpdateMintStatus().Forget("Asking how the mint goes");
    }

    public async Task<MintData?> UpdateMintStatus()
    {
        if (_activeMintData is not { } followed)
            return null;

        var reply = await Ask(Endpoint.MintFetch, "referenceId", followed.referenceId);
        // A reply about a job no longer followed, or after this one ended, changes nothing.
        if (!IsAlive || _activeMintData != followed || followed.IsFinished)
            return null;

        var response = Decoded<GenericResponse>(reply);
        if (response == null)
            return null;
        if (!response.completedSuccessfully)
        {
            Fail();
            return _activeMintData;
        }
        if (Decoded<MintData>(response.data) is not { } job || job.referenceId != followed.referenceId)
            return null;

        _unanswered = 0;
        _activeMintData = job;
        Announce(job);
        return job;
    }

    /// <summary>A call that cannot be made, as with no player signed in, is a call without an answer.</summary>
    static async Task<CallResultData?> Ask(Endpoint endpoint, string key, string value)
    {
        try
        {
            return await Core.Call(endpoint, Core.APIMethod.GET, new()
            {
                ["playerId"] = PlayerManager.CurrentId,
                [key] = value,
            });
        }
        catch (BackendException)
        {
            return null;
        }
    }

    static T? Decoded<T>(CallResultData? reply) where T : class
    {
        try
        {
            return reply?.DeserializeData<T>();
        }
        catch (BackendException)
        {
            return null;
        }
    }

    static T? Decoded<T>(string data) where T : class
    {
        try
        {
            return Wire.Decode<T>(data, "The mint reply carried no job.");
        }
        catch (BackendException)
        {
            return null;
        }
    }

    void Fail()
    {
        _activeMintData = new MintData { status = MintData.Failed };
        Announce(_activeMintData);
    }

    void Announce(MintData job)
    {
        if (!job.IsFinished || _announced)
            return;
        _announced = true;
        var succeeded = job.status == MintData.Succeeded;
        // A job that ended on the backend changed the bag: the minted item came, or the item and tickets went back.
        if (job.referenceId is { Length: > 0 })
            Refresh().Forget("Reading the bag after a mint");
        EventManager.TriggerEvent(Events.IngameMintingFinished,
            new List<object> { succeeded, succeeded ? job.assetId : itemBeingMinted });
    }

    /// <summary>The NFT tab and the bag read the player record and the inventories.</summary>
    static async Task Refresh()
    {
        if (PlayerManager.Instance.IfAlive() is { } players)
            await players.RefreshPlayer();
        if (InventoryManager.Instance.IfAlive() is { } inventories)
            await inventories.RefreshPlayerInventories(withNfts: true);
    }
}
