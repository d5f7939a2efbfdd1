/*
 * Checks that an item equipped on one client appears in that player's hand on the other client,
 * and goes again when it is put away. Both clients enter one room through the helpers of
 * MeetingTests; events are then raised on Marisol's client, while the results are read from her
 * avatar on Tomas's.
 */
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;

namespace Lumora.Playthroughs.Together;

[Chapter("together")]
public class HeldItemTests
{
    const string StoneAxe = "06a3c4fb-5792-41f5-ad10-4dd3da7db605";

    [Fact]
    public async Task What_one_player_takes_up_the_other_sees_in_their_hand_until_it_is_put_away()
    {
        await using var marisol = await MeetingTests.Islander("marisol", "Marisol");
        await using var tomas = await MeetingTests.Islander("tomas", "Tomas", beside: marisol);
        foreach (var player in new[] { marisol, tomas })
        {
            await player.Until(() => Lumora.Game.UI.StartMenu.Instance.Exists() &&
                Lumora.Game.UI.UIManager.Instance!.IsMenuOnTop(Lumora.Game.UI.StartMenu.Instance!), within: 30);
            await player.Arrange(MeetingTests.EnterIsland12);
        }
        await tomas.Until(() => Marisol() is { UserName: "Marisol" }, within: 20);

        // The hotbar's equip action raises this when the axe's slot is chosen.
        await marisol.Arrange(() =>
        {
            MasterCatalogManager.Instance!.GetItemAsset(out var axe, StoneAxe);
            EventManager.TriggerEvent(Events.EquipItem, axe);
        });
        await tomas.Until(() => HeldBy(Marisol()) == "Stone Axe", within: 3);

        await marisol.Arrange(() => EventManager.TriggerEvent(Events.UnequipItem));
        await tomas.Until(() => HeldBy(Marisol()) == null, within: 3);
    }

    /// <summary>
    /// Picks the first avatar that the asking client has no input authority over, so it means
    /// Marisol only when run on Tomas's client. Null until her avatar arrives there.
    /// </summary>
    static PlayerAvatar? Marisol() =>
        SceneDirector.FindAll<PlayerAvatar>().FirstOrDefault(avatar => !avatar.HasInputAuthority);

    /// <summary>
    /// Null also stands for a missing avatar or controller, so the wait for null tells something
    /// only after the wait for "Stone Axe" has passed.
    /// </summary>
    static string? HeldBy(PlayerAvatar? avatar) =>
        avatar?.Node.GetInChildren<EquipItemController>(includeInactive: true)?.HeldModel?.Name;
}
