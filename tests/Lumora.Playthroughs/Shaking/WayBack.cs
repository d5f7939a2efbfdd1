using Lumora.Engine.UI;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Playthroughs.Shaking;

/// <summary>
/// The fixed way back to walking after anything at all: Escape until no menu is open, the close button of whatever
/// still shows (or Reject on a wallet's request to sign), Continue on the islander's page, Leave in the arena's start
/// and Play on the start menu, then W (or S, should a wall stand ahead) moves the character.
/// </summary>
static class WayBack
{
    const int MostEscapes = 8;

    public static async Task ToWalking(Playtester player, string trail)
    {
        try
        {
            await Leave(player);
        }
        catch (Xunit.Sdk.XunitException failure)
        {
            throw new Xunit.Sdk.XunitException($"{failure.Message}\nLast done: {trail}");
        }

        await player.Picture("way-back");
        var left = await player.Read(WhatStays);
        var screen = await player.Read(Screen.Describe);
        Assert.True(left == "", $"After Escape and closing what was open, {left}.\nLast done: {trail}\n{screen}");
        Assert.True(await Walks(player, Key.W) || await Walks(player, Key.S),
            $"Neither W nor S moved the character.\nLast done: {trail}\n{screen}");
    }

    /// <summary>Closes what is open and goes on from the places that a menu's Escape does not leave.</summary>
    static async Task Leave(Playtester player)
    {
        await CloseAll(player);
        // The islander's page goes on with Continue, the arena's start stays until the player leaves it, and the start
        // menu's way back is its Play button.
        if (await player.Read(() => SceneDirector.Active.Name == "CharacterCreation"))
        {
            await player.Click("Continue");
            await player.Until(() => SceneDirector.Active.Name != "CharacterCreation", within: 30);
            await CloseAll(player);
        }
        if (await player.Read(() => Screen.Shows("Leave") && SceneDirector.GetLoaded("PlayerIsland") == null))
        {
            await player.Click("Leave");
            await player.Until(() => SceneDirector.Active.Name == "StartMenu", within: 30);
            await CloseAll(player);
        }
        if (await player.Read(() => SceneDirector.Active.Name == "StartMenu"))
        {
            await player.Click("Play");
            await player.Until(() => SceneDirector.GetLoaded("PlayerIsland") != null, within: 30);
            await CloseAll(player);
        }
    }

    static async Task CloseAll(Playtester player)
    {
        // Whatever was under way, a scene's load or a request, comes to its end first; a full-screen message shows
        // its close button after ten seconds.
        await player.Wait(3);
        if (await player.Read(IsMessageUp))
            await player.Wait(10);
        for (var escape = 0; escape < MostEscapes && await player.Read(IsAnythingOpen); escape++)
        {
            await player.Press(Key.Escape);
            await player.Wait(0.5f);
        }
        for (var closed = 0; closed < MostEscapes && await player.Read(IsAnythingOpen)
            && await player.Read(CloseButtons) is [var close, ..]; closed++)
        {
            await player.Click(close);
            await player.Wait(0.5f);
        }
    }

    static async Task<bool> Walks(Playtester player, Key key)
    {
        var before = await player.Position();
        await player.Hold(1, key);
        return (await player.Position() - before).Level.Length() > 0.5f;
    }

    static bool IsAnythingOpen() => UIManager.Instance!.IsMenusActive() || Ui.IsTyping || IsMessageUp();

    static bool IsMessageUp() => FullScreenMessage.Instance.IfAlive()?.Node.IsActiveInHierarchy == true;

    /// <summary>What is left in the way of walking, in words; nothing when the player is free.</summary>
    static string WhatStays()
    {
        List<string> left = [];
        if (!SceneDirector.AllNodes().Any(node => node.Tag == "Player"))
            left.Add($"there is no character to walk with, in {SceneDirector.Active.Name}");
        if (UIManager.Instance!.IsMenusActive())
            left.Add($"{UIManager.Instance.GetMenuStackSize() - 1} menus stay open ("
                + string.Join(", ", UIManager.Instance.OpenMenus().Skip(1)
                    .Select(menu => $"{menu.GetType().Name}{(menu.Node.IsActiveInHierarchy ? "" : ", hidden")}")) + ")");
        if (ActionMapChanger.ActiveActionMap is { Enabled: false } map)
            left.Add($"the {map.Name} controls stay off");
        if (Ui.IsTyping)
            left.Add("a text field keeps the keys");
        if (IsMessageUp())
            left.Add("a full-screen message stays up");
        if (SceneDirector.Find<LoadingCanvasHandler>()?.IsShowing == true)
            left.Add("the loading overlay stays");
        return string.Join(", ", left);
    }

    /// <summary>
    /// The buttons that put away what shows: a window's cross, a message's Close, a page of rules' Got it, and the
    /// wallet's Reject, which turns down a signature that the player was asked for and uncovers the message under it.
    /// </summary>
    static List<Vector2> CloseButtons() => Ui.VisibleWidgets().OfType<Control>()
        .Where(control => control.IsInteractable && Ui.HitTest(control.ScreenCenter)?.IsWithin(control) == true
            && (control.Name == "Close" || control.SelfAndDescendants().OfType<Widget>()
                .Any(widget => widget.VisibleText is "Close" or "Got it" or "Reject")))
        .Select(control => control.ScreenCenter).ToList();
}
