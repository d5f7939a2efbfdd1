/*
 * Sends kills to a server that runs on a copy of the game's own content and judges them by the
 * reply, the mob states of one scene and the crab claws in the player's bag. Each test opens a
 * world of its own and joins one player, and the helpers at the end send the calls and read the
 * JSON. Time passes only when a test advances the world's clock, so a rest or a pace can be
 * crossed at an exact point.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests.World;

/// <summary>Kills of the enemies of the scenes and of the arena, and which of a scene's enemies are down.</summary>
public class EnemyTests
{
    const string Crab = "0c5dc1ef-6c2d-4d1c-9eb9-8ef314baff4d";
    /// <summary>
    /// A kind other than the one killed at rurezo-tidepools_0, to show that a kill must match the
    /// enemy's kind as well as its id and scene.
    /// </summary>
    const string Urchin = "72575c5f-3300-495f-9ac1-9b42e11c27d8";
    const string CrabClaw = "b3738753-df6f-434d-aa60-60d47690a63b";

    [Fact]
    public async Task A_scene_enemy_pays_once_shows_as_killed_and_is_back_after_its_rest()
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();

        var first = await Kill(player, "rurezo-tidepools_0", "Rurezo", Crab);
        var again = await Kill(player, "rurezo-tidepools_0", "Rurezo", Crab);

        Assert.Contains(CrabClaw, AssetsOf(first));
        Assert.Equal("That one is already down.", again.Message);
        // The states come in the order of the enemies' numbers: rurezo-tidepools_0 is the first
        // entry, and its three neighbours stay alive.
        Assert.Equal(["killed", "alive", "alive", "alive"], await States(player));
        Assert.Equal(1, await Claws(player));

        // Both kills above fell at the same clock time, so the second met an enemy still at rest.
        // After 21 minutes the same id is alive and pays again.
        world.Clock.Advance(TimeSpan.FromMinutes(21));
        Assert.Equal(["alive", "alive", "alive", "alive"], await States(player));
        Assert.Contains(CrabClaw, AssetsOf(await Kill(player, "rurezo-tidepools_0", "Rurezo", Crab)));
    }

    /// <summary>
    /// Each row spoils one value of a kill that would otherwise pay. An attribute cannot hold the
    /// id of a player who joins at run time, so an empty userId stands for the player's own.
    /// </summary>
    [Theory]
    [InlineData("rurezo-tidepools_0", "Rurezo", "00000000-0000-0000-0000-000000000001", "", "No such enemy lives here.")]
    [InlineData("rurezo-tidepools_0", "Rurezo", Urchin, "", "No such enemy lives here.")]
    [InlineData("rurezo-tidepools_9", "Rurezo", Crab, "", "No such enemy lives here.")]
    [InlineData("rurezo-tidepools_0", "PortVerod", Crab, "", "No such enemy lives here.")]
    [InlineData("rurezo-tidepools_0", "Rurezo", Crab, "someone-else", "You can only act as yourself.")]
    public async Task A_kill_of_an_unknown_enemy_or_for_another_player_pays_nothing(
        string enemyId, string scene, string kind, string userId, string message)
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();

        var reply = await player.Call(Endpoint.EnemyKill, [("enemyId", enemyId), ("scene", scene),
            ("enemyDefinitionId", kind), ("userId", userId.Length > 0 ? userId : player.Id)], body: null);

        Assert.False(reply.Succeeded);
        Assert.Equal(message, reply.Message);
        Assert.Equal(0, await Claws(player));
    }

    [Fact]
    public async Task The_arena_pays_every_kill_of_a_shared_wave_id_up_to_a_pace()
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();

        var paid = 0;
        for (var kill = 0; kill < 31; kill++)
        {
            // A kill beyond the pace is told by the completedSuccessfully property in its payload.
            // Only its presence counts here, not its value.
            if (!(await Kill(player, "TheArena_1", "TheArena", Crab)).Payload.TryGetProperty("completedSuccessfully", out _))
                paid++;
        }

        // With the clock standing still, 31 kills give 30 paid ones, and the bag holds one claw
        // for each of those.
        Assert.Equal(30, paid);
        Assert.Equal(30, await Claws(player));
        world.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Contains(CrabClaw, AssetsOf(await Kill(player, "TheArena_1", "TheArena", Crab)));
    }

    static Task<Reply> Kill(Client player, string enemyId, string scene, string kind) => player.Call(Endpoint.EnemyKill,
        [("enemyId", enemyId), ("scene", scene), ("enemyDefinitionId", kind), ("userId", player.Id)]);

    /// <summary>
    /// Throws when the payload has no items, so a refused kill fails the test here instead of
    /// passing as an empty list.
    /// </summary>
    static List<string> AssetsOf(Reply reply) =>
        [.. reply.Payload.GetProperty("items").EnumerateArray().Select(item => item.GetProperty("assetId").GetString()!)];

    static async Task<List<string>> States(Client player)
    {
        // Single makes the test fail unless the reply describes exactly one scene.
        var reply = await player.Call(Endpoint.EnemyMobState, [("scene", "Rurezo"), ("userId", player.Id)]);
        return [.. reply.Inner.EnumerateArray().Single().GetProperty("enemyCharacters").EnumerateArray()
            .Select(enemy => enemy.GetProperty("state").GetString()!)];
    }

    /// <summary>
    /// Sums over the stacks, so the count holds however the claws are split, and is 0 when there
    /// are none.
    /// </summary>
    static async Task<int> Claws(Client player) => (await player.Call(Endpoint.InventoryFetch,
            [("playerId", player.Id), ("inventoryTypes", "default")])).Stacks("default")
        .Where(stack => stack.AssetId == CrabClaw).Sum(stack => stack.Amount);
}
