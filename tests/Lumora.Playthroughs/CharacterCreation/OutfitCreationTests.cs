/*
 * Follows one outfit from the buttons of character creation to the avatar on the island. The
 * choice is read from the player's OutfitHash, first on the creation screen and again after
 * entering, and its parts are then compared with the pieces that the avatar wears.
 */
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Playthroughs.CharacterCreation;

/// <summary>A new player dresses their islander, is reminded of the name, and goes in wearing what they chose.</summary>
[Chapter("together")]
public class OutfitCreationTests
{
    [Fact]
    public async Task A_new_player_steps_the_hair_is_asked_for_a_name_and_enters_with_that_hair()
    {
        await using var player = await CharacterCreationTests.AsNewPlayer();
        await player.Sees("Tousled");
        // One step leads from "Tousled" to "Bob", which the hash holds as Hair2.
        await player.Click("Next Hair");
        await player.Sees("Bob");
        await player.Click("Next Torso");
        await player.Click("Next Head");
        await player.Wait(1);
        await player.Picture("character-creation-outfit");
        Assert.Contains("-Hair2-", await player.Read(() => PlayerManager.Instance!.Player!.OutfitHash!));

        await player.Click("Continue");
        await player.Sees(CharacterCreationContinueButton.NameMissing);
        await player.Wait(0.6f);
        await player.Picture("character-creation-no-name");

        await player.Click("Your islander's name");
        await player.Type("Koa Reef");
        await player.Click("Continue");
        await player.Until(() => GameUIMenu.Instance.Exists() && SceneDirector.GetLoaded("PlayerIsland") != null,
            within: 20);
        var (name, outfit) = await player.Read(() =>
            (PlayerManager.Instance!.Player!.Name!, PlayerManager.Instance.Player.OutfitHash!));
        Assert.Equal("Koa Reef", name);
        // Head, hair and torso were each stepped once and stand at 2; the face was left alone and
        // stays at 1.
        Assert.StartsWith("Head2-Hair2-Face1-Torso2-", outfit);

        // The islander that the player steers wears what was chosen, not the first outfit.
        await player.Until(() => OwnAvatar() != null, within: 10);
        Assert.Equal(OutfitHash.Split(outfit), await player.Read(() => OwnAvatar()!.WornPieceIds.ToArray()));
    }

    /// <summary>
    /// Gives null until the local player's avatar is among those online, which is why the test
    /// waits for it before reading the pieces.
    /// </summary>
    static CharacterCustomizationManager? OwnAvatar() => PlayerManager.Instance!.playersOnline.OfType<PlayerAvatar>()
        .FirstOrDefault(avatar => avatar.IsLocalPlayer)?.Node.GetInChildren<CharacterCustomizationManager>();
}
