using Lumora.Game.Activities;
using Lumora.Game.Activities.Enemies;
using Lumora.Game.Items;

namespace Lumora.Playthroughs.LiveEvents;

/// <summary>Steps in the arena: getting there, what its attempt stands at, and the fight with its waves.</summary>
public static class ArenaSteps
{
    public static InGameEventAttemptHandler Handler => InGameEventAttemptHandler.Instance!;

    /// <summary>Whether the attempt's waves are still being fought.</summary>
    static bool Fighting => Handler.state == InGameEventAttemptHandler.State.Started;

    public static bool StartMenuOpen => InGameEventAttemptStartMenu.Instance.IfAlive() is { Node.IsActiveInHierarchy: true };

    public static bool EndMenuOpen => InGameEventAttemptEndMenu.Instance.IfAlive() is { Node.IsActiveInHierarchy: true };

    /// <summary>From the start menu's button for the arena, until the arena's own start menu is up.</summary>
    public static async Task IntoTheArena(Playtester player)
    {
        await StartMenu.StartMenuSteps.AtStartMenu(player);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("The Arena");
        await Islands.TravelSteps.ArrivedIn(player, "TheArena");
        await player.Until(() => StartMenuOpen, within: 15);
    }

    /// <summary>In the bag: a tab, the stack, then the "+" of a slot of the hotbar that the bag shows.</summary>
    public static async Task PutOnHotbar(Playtester player, string tab, string stack, int slot)
    {
        await player.Click(tab);
        await player.Click(stack);
        await player.Click(await player.Read(() =>
            InventoryMenu.Instance!.Node.GetInChildren<HotbarHandler>()!.Slots[slot].addButton.ScreenCenter));
        await player.Until(() => InventoryManager.Instance!.GetHotbarItemIdAtIndex(slot) != null, within: 2);
    }

    /// <summary>The enemy of the wave nearest the player that still stands.</summary>
    public static EnemyCharacter? NearestFoe(Vector3 from) => Handler.activeEnemies
        .Where(enemy => enemy.IsAlive && enemy.isAlive && enemy.hitpoints > 0)
        .MinBy(enemy => Vector3.Distance(enemy.Node.Position, from));

    /// <summary>
    /// One swing at the nearest foe, walking up to it and turning to it first; nothing while none stands.
    /// </summary>
    /// <returns>Whether there was a foe to swing at, and the fight went on until the swing.</returns>
    public static async Task<bool> SwingAtNearest(Playtester player)
    {
        var from = await player.Position();
        var foe = await player.Read(() => NearestFoe(from)?.Node.Position);
        if (foe is not { } at)
            return false;
        // A foe can knock the player down on the way, and the attempt can end before they get there.
        if (Vector3.Distance(from.Level, at.Level) > 1.3f &&
            !await player.WalkTo(at + (from - at).Level.Normalized * 1.1f, 0.35f, () => !Fighting))
            return false;
        await Activities.FightSteps.Face(player, await player.Read(() => NearestFoe(from)?.Node.Position ?? at));
        await player.Press(Key.F);
        await player.Wait(0.75f);
        return true;
    }
}
