using Lumora.Content.StartMenu;
using Lumora.Engine.Animation;

namespace Lumora.Playthroughs.StartMenu;

[Chapter("screens")]
public class BackdropTests
{
    [Fact]
    public async Task The_planet_carries_a_sitting_islander()
    {
        await using var player = await Play.From(() =>
        {
            SceneDirector.Register([new SceneDefinition("Backdrop", StartMenuBackdrop.Build)]);
            SceneDirector.Load("Backdrop");
        });
        await player.Arrange(() =>
        {
            var seat = SceneDirector.FindByName(StartMenuBackdrop.SeatName)!;
            var sitter = StartMenuBackdrop.Sitter.Instantiate(seat);
            sitter.Require<Animator>().SetTrigger("Sitting_Trigger");
        });
        await player.Wait(2);
        await player.Picture("backdrop");
    }
}
