/*
 * Checks how the world manager keeps its list of resource spawn points, and how it reads an
 * island's likes, against canned server replies. The constructor sets the reply for the full list
 * before it spawns the manager. The cases then drive the manager by ticks or direct calls, and
 * look at the cached list and the requests the server has recorded.
 */
using Lumora.Game.Building;
using Lumora.Game.World;

namespace Lumora.Game.Tests.Islands;

public class SpawnPointCacheTests : SignedInTest
{
    readonly WorldManager _world;

    public SpawnPointCacheTests()
    {
        Server.Answer("economy/spawnPointGetAll", Generic(true, data: """[{"id":"a"},{"id":"b"}]"""));
        // A readonly field cannot be assigned inside a lambda, so the manager passes through a
        // local first.
        WorldManager world = null!;
        Loop.Invoke(() => world = Spawn(new Node("World")).With(new WorldManager()).Require<WorldManager>());
        _world = world;
    }

    /// <summary>
    /// Counted anew at each read, so it can be compared before and after a step.
    /// </summary>
    int Refreshes => Server.Requests.Count(request => request.Path == "economy/spawnPointGetAll");

    [Fact]
    public void Ticks_of_a_second_refresh_the_players_own_island_on_the_sixty_first()
    {
        for (var tick = 1; tick <= 60; tick++)
            Loop.Invoke(() => _world.UpdateAllSpawnPointsTick(1));
        // Gives a request that was sent too early time to show up, so that the zero below means
        // something.
        Settle(3);
        Assert.Equal(0, Refreshes);

        // Sixty ticks of one second add up to 60 and send nothing; the refresh comes only once the
        // sum has passed 60. The island in its query is the signed-in player's active one.
        Loop.Invoke(() => _world.UpdateAllSpawnPointsTick(1));
        Settle(3);
        Assert.Equal(1, Refreshes);
        Assert.Contains("islandId=isle-7", Server.Requests.Last().Query);
        Assert.Equal(["a", "b"], _world.ResourceSpawnPoints.Select(point => point.id));
    }

    [Fact]
    public void A_single_record_replaces_its_namesake_in_place_and_a_new_one_goes_last()
    {
        // Fills the cache with a and b. The record for a then takes over the first place with its
        // new state, and c, which has no match, is appended.
        Await(() => _world.UpdateAllSpawnPoints("isle-7", "p1"));
        _world.UpdateLocalSpawnpointCache(new ResourceSpawnPointModel { id = "a", state = "Growing" });
        _world.UpdateLocalSpawnpointCache(new ResourceSpawnPointModel { id = "c" });

        Assert.Equal([("a", "Growing"), ("b", null), ("c", null)],
            _world.ResourceSpawnPoints.Select(point => (point.id, point.state)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_single_read_that_brings_no_record_yields_none_and_leaves_the_cache(bool answered)
    {
        Await(() => _world.UpdateAllSpawnPoints("isle-7", "p1"));
        // When answered is true the server refuses with a message. In either case the result must
        // be null and the a and b read earlier must stay.
        Server.Answer("economy/spawnPointGet", answered ? Generic(false, "There is no such spawn point.") : "");

        Assert.Null(Await(() => _world.GetResourceSpawnPointByGridObjectIdFromServer("tree-1", false)));
        Assert.Equal(["a", "b"], _world.ResourceSpawnPoints.Select(point => point.id));
    }

    [Theory]
    [InlineData("""[{"type":"Love","count":4}]""", 0, false)]
    [InlineData("""[{"type":"Like","count":0}]""", 0, false)]
    [InlineData("""[{"type":"Like","count":3}]""", 3, true)]
    [InlineData("", 0, false)]
    public void Likes_count_only_like_reactions(string reactions, int likes, bool liked)
    {
        Server.Answer("reactions/get", Generic(true, data: reactions));
        // One canned reply serves both reads. Four Love reactions give 0 and false, a Like entry
        // with count 0 is not a like, and a count of 3 gives 3 and true.
        Assert.Equal((likes, liked), (Await(_world.GetIslandLikes), Await(_world.GetIslandLiked)));
    }
}
