/*
 * Walks an avatar into an InWorldTeleport and follows the trip from the question to the loaded
 * scene. The constructor registers and maps the town and the arena but leaves out Rurezo, which
 * gives a target that can be offered and not reached. Each case calls the trigger, answers the
 * dialog if one is expected, and checks the scene and the travelling flag.
 */
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Physics;
using Lumora.Game.Players;
using Lumora.Game.Tests.Players;
using Lumora.Game.World;
using static Lumora.Game.GameCore.SceneLoaderManager;

namespace Lumora.Game.Tests.Travel;

/// <summary>The zones that offer a trip to the avatars that walk into them.</summary>
public class TravelZoneTests : AvatarTest
{
    public TravelZoneTests()
    {
        SceneDirector.Register(new SceneDefinition("PortVerod", () => []), new SceneDefinition("TheArena", () => []));
        SceneLoaderManager.Instance!.sceneMappings.Add(new(GameScene.PortVerod, "PortVerod", isGameplayScene: true));
        SceneLoaderManager.Instance!.sceneMappings.Add(new(GameScene.TheArena, "TheArena", isGameplayScene: true));
        PhotonFusionManager.Instance!.playerPrefabParent = new Template("Islander", () => new Node().With(new NetworkObject()));
        Server.Answer("datapoints/add", Generic(true));
        Server.Answer("season/getSeasonData", Generic(true, data: """{"quests":[]}"""));
    }

    /// <summary>
    /// The second case has another player's avatar walk in, which must open no dialog. The last one
    /// asks but arrives nowhere, as Rurezo has no scene here.
    /// </summary>
    [Theory]
    [InlineData(GameScene.PortVerod, LocalId, true, true)]
    [InlineData(GameScene.PortVerod, "someone-else", false, false)]
    [InlineData(GameScene.TheArena, LocalId, true, true)]
    [InlineData(GameScene.Rurezo, LocalId, true, false)]
    public void A_zone_asks_only_the_local_player_and_goes_only_where_it_can(GameScene target, string walker, bool asks,
        bool travels)
    {
        var zone = Add(new InWorldTeleport { targetScene = target });
        var avatar = SpawnAvatar(walker);
        // The trigger is called directly with the avatar's collider, so the result doesn't depend
        // on physics noticing an overlap.
        Loop.Invoke(() => zone.OnTriggerEnter(avatar.Node.Require<Collider>()));
        Step();

        Assert.Equal(asks, DialogText?.Contains($"Do you want to travel to {target}?") == true);
        if (asks)
            PressDialogButton("Yes");
        Settle(10);
        Assert.Equal(travels, SceneDirector.GetLoaded(target.ToString()) != null);
        // Holds for all cases, the failed trip included: a flag left up would block later
        // journeys.
        Assert.False(WorldManager.Instance!.IsTravelling);
    }
}
