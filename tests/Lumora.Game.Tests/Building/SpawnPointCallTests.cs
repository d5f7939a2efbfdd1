/*
 * Drives the collect call of ResourceSpawnPoint and checks what reaches the server by reading the
 * recorded query strings. Answers are set on the server before each call, and the call is awaited
 * through the loop of the base fixture. Two further tests cover how ResourceSpawnPointModel turns
 * its state text into an enum value.
 */
using Lumora.Game.Building;
using Lumora.Game.Players;
using Lumora.Game.World;

namespace Lumora.Game.Tests.Building;

public class SpawnPointCallTests : SpawnPointTest
{
    /// <summary>
    /// Reads the latest collect request only and keeps the order of its arguments; api_key is
    /// dropped, as it belongs to no particular call.
    /// </summary>
    string[] Keys() => [.. Server.Requests.Last(request => request.Path == "economy/collectSpawnpoint").Query.Split('&')
        .Select(pair => pair.Split('=')[0]).Where(key => key != "api_key")];

    [Fact]
    public void A_collection_sends_seven_arguments_and_only_the_last_place_modifier_and_a_second_within_a_second_is_not_sent()
    {
        Server.Answer("economy/collectSpawnpoint", Envelope("""{"items":[]}"""));
        Assert.NotNull(Await(() => ResourceSpawnPoint.CollectResourceSpawnPointByGridObjectId("tree-1", null, false, false)));
        Assert.Equal(["guid", "playerId", "toolLuck", "toolId", "isNFTTool", "useSpawnPointId", "scene"], Keys());
        Assert.Null(Await(() => ResourceSpawnPoint.CollectResourceSpawnPointByGridObjectId("tree-1", null, false, false)));
        Assert.Equal(1, Sent("economy/collectSpawnpoint"));

        // Moves game time past the one-second limit; any sooner, this call would return null
        // without a request, as the previous one did.
        Run(1.1f);
        var modifiers = Enum.GetValues<SpecialLocation.Modifier>().Take(2).ToList();
        Loop.Invoke(() => PlayerManager.Instance!.PlayerActiveLocationModifiers = modifiers);
        Server.Answer("economy/collectSpawnpoint", Generic(false, "This is not ready yet!"));
        Assert.Null(Await(() => ResourceSpawnPoint.CollectResourceSpawnPointByGridObjectId("tree-1", null, false, false)));
        Assert.Contains("toolLuck=0", Server.Requests.Last().Query);
        Assert.Contains($"specialLocationModifier={modifiers[1]}", Server.Requests.Last().Query);
    }

    [Theory]
    [InlineData("Growing", ResourceSpawnPoint.State.Growing)]
    [InlineData(null, ResourceSpawnPoint.State.None)]
    public void A_state_reads_by_its_exact_name(string? text, ResourceSpawnPoint.State state) =>
        Assert.Equal(state, new ResourceSpawnPointModel { state = text }.State);

    /// <summary>
    /// The lower-case "growing" shows that case counts, while a null text reads as None.
    /// </summary>
    [Fact]
    public void A_state_that_is_no_member_is_a_fault_of_the_data() =>
        Assert.Throws<FormatException>(() => new ResourceSpawnPointModel { state = "growing" }.State);
}
