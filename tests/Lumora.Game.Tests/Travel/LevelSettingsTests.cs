/*
 * Checks which spawn point LevelSettings reports after one frame, given an avatar, several points
 * beneath the level and a default point. When either the avatar or the points beneath the level
 * are missing, the default is expected.
 */
using Lumora.Game.Players;
using Lumora.Game.World;

namespace Lumora.Game.Tests.Travel;

/// <summary>Which of a place's spawn points is active as the avatar moves about.</summary>
public class LevelSettingsTests : LoopTest
{
    [Theory]
    [InlineData(true, true, "Near")]
    [InlineData(false, true, "Far")]
    [InlineData(true, false, "Far")]
    public void The_point_nearest_the_avatar_is_active_and_the_first_wins_a_tie(bool avatar, bool pointsBelow,
        string expected)
    {
        var characters = Spawn(new Node("Characters")).Add(new CharacterManager());
        if (avatar)
            characters.SpawnLocalPlayerUtilities(Spawn(new Node("Avatar").At(1, 0, 0).With(new PlayerAvatar())));
        var far = new Node("Far").At(40, 0, 0).With(new PlayerSpawnPoint());
        var settings = new LevelSettings { playerDefaultSpawnPoint = far.Require<PlayerSpawnPoint>() };
        var level = new Node("Level").With(settings);
        if (pointsBelow)
        {
            // The avatar stands at x = 1, so Near at 4 and Tied at -2 are both 3 away and Far is
            // 39 away. Near is added before Tied and therefore wins.
            level.With(far, new Node("Near").At(4, 0, 0).With(new PlayerSpawnPoint()),
                new Node("Tied").At(-2, 0, 0).With(new PlayerSpawnPoint()));
        }
        else
        {
            Spawn(far);
        }
        Spawn(level);
        Step();

        Assert.Equal(expected, settings.PlayerDefaultSpawnPoint!.Node.Name);
    }
}
