/*
 * Follows mint jobs from TryMintItem to the event that ends them, with the server's answers
 * prepared beforehand. A job's first answer comes from mint/transaction and later news from
 * mint/fetch. The constructor records the started and finished events, and the tests compare these
 * with CheckMintingStatus and with the requests that were sent. Settling for a while after an end
 * gives a second end or a needless poll time to show itself.
 */
using Lumora.Game.Economy;

namespace Lumora.Game.Tests.Economy;

/// <summary>Each mint job ends exactly once, and nothing of an older job can end a newer one.</summary>
public class MintManagerTests : Islands.SignedInTest
{
    readonly MintManager _mint;
    readonly List<(Events Id, object? Payload)> _heard;

    public MintManagerTests()
    {
        _mint = Spawn(new Node("Minting")).Add(new MintManager());
        _heard = Hear(Events.IngameMintingStarted, Events.IngameMintingFinished);
    }

    /// <summary>
    /// An empty asset means that the answer names no item, in which case the finished event falls
    /// back to the guid that was sent.
    /// </summary>
    static string Job(string reference, string status, string asset = "") =>
        Generic(true, data: $$"""{"referenceId":"{{reference}}","status":"{{status}}","tokenId":"","assetId":"{{asset}}"}""");

    /// <summary>
    /// Each payload is a list of two: whether the mint succeeded, and the guid of the item.
    /// </summary>
    List<object?> Finished() => [.. _heard.Where(heard => heard.Id == Events.IngameMintingFinished).Select(heard => heard.Payload)];

    [Theory]
    [InlineData(false, "Minting Coral Idol takes 2 minting tickets.")]
    [InlineData(true, "")]
    public void A_refused_or_empty_mint_ends_as_failed_once_with_the_item_that_was_sent(bool succeeded, string message)
    {
        // One case is a refusal with a message, the other a success that carries no job. Both have
        // to end as failed.
        Server.Answer("mint/transaction", Generic(succeeded, message));

        Await(() => _mint.TryMintItem("idol-guid"));
        Settle(90);

        var finished = Assert.Single(Finished());
        Assert.Equal([false, "idol-guid"], (List<object>)finished!);
        // True means that the last job has ended; the job itself can still be read afterwards.
        Assert.True(_mint.CheckMintingStatus(out var job));
        Assert.Equal(MintData.Failed, job!.status);
        Assert.DoesNotContain(Server.Requests, request => request.Path == "mint/fetch");
    }

    [Fact]
    public void A_first_reply_that_is_already_final_ends_the_job_at_once_and_is_never_polled()
    {
        Server.Answer("mint/transaction", Job("r1", MintData.Succeeded, "axe-guid"));
        Server.Answer("user/getPersonal", Envelope("""{"id":"p1","name":"Ana","activeIsland":"isle-7"}"""));

        Await(() => _mint.TryMintItem("idol-guid"));
        Settle(90);

        // The guid is that of the item won, taken from the reply, not of the idol that was sent
        // in.
        Assert.Equal([true, "axe-guid"], (List<object>)Assert.Single(Finished())!);
        Assert.DoesNotContain(Server.Requests, request => request.Path == "mint/fetch");
        // The record is read again, so that the new token shows at once.
        Assert.Contains(Server.Requests, request => request.Path == "user/getPersonal");
    }

    [Fact]
    public void Whoever_hears_a_new_mint_start_finds_no_end_of_the_last_one()
    {
        Server.Answer("mint/transaction", Job("r1", MintData.Succeeded, "axe-guid"));
        Server.Answer("user/getPersonal", Envelope("""{"id":"p1","name":"Ana","activeIsland":"isle-7"}"""));
        Await(() => _mint.TryMintItem("idol-guid"));
        bool? lastJobSeen = null;
        // The question is asked inside the event, the moment at which a leftover end would mislead
        // a listener. The value starts as null, so the final check also fails if the event never
        // came.
        Action<object?> starting = _ => lastJobSeen = _mint.CheckMintingStatus(out MintData? _);
        EventManager.StartListening(Events.IngameMintingStarted, starting);

        Server.Answer("mint/transaction", Job("r2", MintData.Pending));
        Await(() => _mint.TryMintItem("pickaxe-guid"));
        EventManager.StopListening(Events.IngameMintingStarted, starting);

        Assert.False(lastJobSeen);
    }

    [Fact]
    public void A_late_answer_about_the_last_job_is_not_heard_and_the_new_job_ends_once_with_its_own_item()
    {
        Server.Answer("mint/transaction", Job("r1", MintData.Pending));
        Await(() => _mint.TryMintItem("first-guid"));
        // The second mint starts while the first is still pending, so from here r2 is the
        // reference that counts.
        Server.Answer("mint/transaction", Job("r2", MintData.Pending));
        Await(() => _mint.TryMintItem("second-guid"));

        // The backend still speaks of the first job: that success is not this one's.
        Server.Answer("mint/fetch", Job("r1", MintData.Succeeded, "first-axe"));
        Settle(90);
        Assert.Empty(Finished());
        // The call fills job before its status is read, as a tuple is evaluated from left to
        // right. If the job had already ended, the empty string would fail the comparison.
        Assert.Equal("pending", (_mint.CheckMintingStatus(out var job), job!.status) is (false, var status) ? status : "");

        Server.Answer("mint/fetch", Job("r2", MintData.Failed));
        Server.Answer("user/getPersonal", Envelope("""{"id":"p1","name":"Ana","activeIsland":"isle-7"}"""));
        Settle(90);
        // The failed answer names no item, so the event carries the guid of the second mint and
        // not of the first.
        Assert.Equal([false, "second-guid"], (List<object>)Assert.Single(Finished())!);
        // The backend gave the item and its tickets back, so the bag is read again.
        Assert.Contains(Server.Requests, request => request.Path == "user/getPersonal");
        Assert.Equal(2, _heard.Count(heard => heard.Id == Events.IngameMintingStarted));
    }
}
