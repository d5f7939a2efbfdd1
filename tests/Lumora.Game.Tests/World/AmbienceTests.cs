/*
 * Checks scenery that depends on the graphics quality or on where the local player is. The
 * constructor places an avatar at (12, 3, -40) and hands it to CharacterManager; the spray and
 * minimap tests measure from that spot.
 */
using Lumora.Engine.Hosting;
using Lumora.Engine.Particles;
using Lumora.Game.Players;
using Lumora.Game.World;

namespace Lumora.Game.Tests.InWorld;

public class AmbienceTests : LoopTest
{
    readonly Node _avatar;

    public AmbienceTests()
    {
        _avatar = Spawn(new Node("Avatar").With(new PlayerAvatar()).At(12, 3, -40));
        Spawn(new Node("Characters").With(new CharacterManager())).Require<CharacterManager>()
            .SpawnLocalPlayerUtilities(_avatar);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void Stand_ins_show_only_at_the_lowest_quality(int level, bool shown)
    {
        Host.Current.QualityLevel = level;
        var standIn = new Node("Flat palm");
        Spawn(new Node("Palms").With(new QualityLevelObjectEnabler { lowQualityVisualObjects = [standIn] }, standIn));
        Step(2);
        Assert.Equal(shown, standIn.Active);
    }

    /// <summary>
    /// The waterfall differs from the avatar only in z, so away is the exact distance. At 100 the
    /// spray stops and at 101 it plays, so the limit itself counts as near.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void Spray_stops_for_a_player_within_its_reach_and_plays_beyond(float away, bool playing)
    {
        var spray = new ParticleEmitter(new ParticleEffect { Loop = true, Rate = 10 });
        Spawn(new Node("Waterfall").At(12, 3, -40 + away)
            .With(new DisableParticleEffectWhenNearPlayer { particleSystems = [spray] }, spray));
        Run(1.1f);
        Assert.Equal(playing, spray.IsPlaying);
    }

    [Fact]
    public void The_minimap_camera_hangs_over_the_local_player()
    {
        var minimap = Spawn(new Node("Minimap camera").With(new MinimapCamera()));
        Step();
        // Raised after a first step, so that the camera is already listening. It takes x and z
        // from the avatar and hangs at height 50.
        EventManager.TriggerEvent(Events.LocalPlayerStarted, _avatar.Require<PlayerAvatar>());
        Step();
        AssertNear(new Vector3(12, 50, -40), minimap.Position);
    }
}
