/*
 * Loads a scene with nothing but the start menu's backdrop, checks that the planet is turned away
 * from its resting rotation, then calls for the menu directly and checks that the planet has
 * settled.
 */
using Lumora.Content.StartMenu;
using Lumora.Game.UI;

namespace Lumora.Playthroughs.StartMenu;

[Chapter("screens")]
public class BackdropTests
{
    [Fact]
    public async Task The_planet_turns_while_loading_and_spins_into_place_under_the_avatar()
    {
        await using var player = await Play.From(() =>
        {
            SceneDirector.Register([new SceneDefinition("Backdrop", () => [StartMenuBackdrop.Handler()])]);
            SceneDirector.Load("Backdrop");
        });
        await player.Wait(2);
        var turning = await player.Read(() => SceneDirector.FindByName(StartMenuBackdrop.PlanetName)!.LocalRotation);
        // A quaternion and its negative are the same rotation, so a dot near 1 or -1 would mean
        // already in place; 0.99 leaves at least 16 degrees between them.
        Assert.True(Quaternion.Dot(turning, Planet.InPlace) is < 0.99f and > -0.99f);

        await player.Arrange(() => LoadingCanvasInitializationHandler.Instance!.ShowStartMenu());
        await player.Wait(1.5f);
        var resting = await player.Read(() => SceneDirector.FindByName(StartMenuBackdrop.PlanetName)!.LocalRotation);
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(resting, Planet.InPlace)), 0.01f);
        Assert.Equal(1, await player.Read(() => SceneDirector.FindByName(StartMenuBackdrop.SeatName)!.Children.Count(child => child.IsAlive)));
        await player.Picture("planet-in-place");
    }
}
