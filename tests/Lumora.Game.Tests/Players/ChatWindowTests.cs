/*
 * Tests the chat window inside the game menu, which the constructor shows after spawning and
 * initialising an avatar. Incoming lines are put straight into Chat and checked by the badge and
 * the popups; outgoing ones come from the window's own method or from simulated keys and are
 * checked in the chat history. The keyboard cases also follow the active action map, which must be
 * off while the field is being edited and on again afterwards.
 */
using Lumora.Engine.Input;
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.UI;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Players;

public class ChatWindowTests : AvatarTest
{
    readonly ChatWindow _window;

    /// <summary>
    /// xUnit constructs the class anew for each case, so each one starts with its own avatar and a
    /// shut window. The window is looked up only after the menu has been shown and stepped.
    /// </summary>
    public ChatWindowTests()
    {
        var avatar = SpawnAvatar();
        Loop.Invoke(() => avatar.Node.Require<NetworkPlayer>().Initialize());
        Loop.Invoke(GameUIMenu.Show);
        Step();
        _window = GameUIMenu.Instance!.Node.GetInChildren<ChatWindow>()!;
    }

    Widget Badge => _window.Node.FindDescendant("Unread")!.Get<Widget>()!;
    Widget Popups => _window.Node.FindDescendant("Chat Popups")!.Get<Widget>()!;

    [Fact]
    public void A_line_to_a_shut_window_raises_the_badge_and_a_popup_that_fades_and_opening_clears_the_badge()
    {
        Loop.Invoke(() => Chat.SendChatMessage("p9", "hello", new RpcInfo(Runner.LocalPlayer, false)));
        Step();
        Assert.True(Badge.IsActiveInHierarchy);
        var popup = Assert.Single(Popups.Children, child => child.IsActiveInHierarchy);
        Assert.Equal("[Player]: hello", popup.GetInChildren<Label>()!.Text.PlainText);

        // "<color=#RRGGBBAA>[Player]: hello</color>": a second, and a hundredth more for each of its 40 characters, tags
        // and all, then the fade.
        Run(1.45f);
        // The wait of 1.4 seconds is over at this point, but the popup is still fading and
        // therefore still active.
        Assert.Contains(Popups.Children, child => child.IsActiveInHierarchy);
        Run(0.3f);
        Assert.DoesNotContain(Popups.Children, child => child.IsActiveInHierarchy);

        Loop.Invoke(_window.ToggleChatWindow);
        Run(0.3f);
        Assert.False(Badge.IsActiveInHierarchy);
        // With the window open, a new line raises neither the badge nor a popup.
        Loop.Invoke(() => Chat.SendChatMessage("p9", "again", new RpcInfo(Runner.LocalPlayer, false)));
        Step();
        Assert.False(Badge.IsActiveInHierarchy);
        Assert.DoesNotContain(Popups.Children, child => child.IsActiveInHierarchy);
    }

    [Fact]
    public void Send_says_what_the_field_holds_through_the_local_avatar_and_empties_it()
    {
        // The text is taken from the field, not from the argument, which is empty here. The first
        // call empties the field, so the second has nothing to say and the history keeps a single
        // line.
        Loop.Invoke(() =>
        {
            _window.OnStartChatPressed();
            _window.TextInput.Text = "<i>aloha</i>";
            _window.SendChatMessage("");
            _window.SendChatMessage("");
        });

        Assert.Equal("[Ana]: <i>aloha</i>", Chat.GetMessages().History.PlainText);
        Assert.Equal("", _window.TextInput.Text);
        Assert.True(_window.IsOpen);
    }

    [Fact]
    public void Enter_opens_the_chat_to_type_in_without_moving_the_avatar_and_enter_again_sends()
    {
        Press(Key.Enter);
        Assert.True(_window.IsOpen && _window.TextInput.IsEditing);
        // The action map is off while the field is edited, so typed letters cannot also act as
        // movement keys.
        Assert.False(ActionMapChanger.ActiveActionMap!.Enabled);

        Loop.Invoke(() => Devices.Keyboard.ReportText("hi there"));
        Step();
        Press(Key.Enter);
        Assert.Equal("[Ana]: hi there", Chat.GetLatestMessage().PlainText);
        Assert.False(_window.TextInput.IsEditing);
        Assert.True(ActionMapChanger.ActiveActionMap!.Enabled);

        // Sending ended the editing, so this Enter starts it again.
        Press(Key.Enter);
        Assert.True(_window.TextInput.IsEditing);
    }

    [Fact]
    public void Escape_ends_the_typing_and_puts_the_chat_away_with_what_was_typed_kept()
    {
        Press(Key.Enter);
        Loop.Invoke(() => Devices.Keyboard.ReportText("hel"));
        Step();
        // Backspace takes the last letter of "hel", and the remaining "he" has to survive the
        // window being shut.
        Press(Key.Backspace);
        Press(Key.Escape);
        Step(30);
        Assert.False(_window.IsOpen);
        Assert.False(_window.TextInput.IsEditing);
        Assert.True(ActionMapChanger.ActiveActionMap!.Enabled);
        Assert.Equal("he", _window.TextInput.Text);

        Press(Key.Enter);
        Assert.True(_window.IsOpen && _window.TextInput.IsEditing);
    }

    [Fact]
    public void A_long_message_in_letters_of_two_bytes_stops_at_what_one_call_carries_and_still_reaches_the_room()
    {
        Press(Key.Enter);
        Loop.Invoke(() => Devices.Keyboard.ReportText(new string('é', 300)));
        Step();
        // The limit is in bytes and é takes two, so half of it is the number of letters that fit.
        // Counting characters instead would let in twice as much, and the send would fail on its
        // payload size; the empty error list at the end rules that out.
        var fits = ChatWindow.MessageByteLimit(LocalId) / 2;
        Assert.Equal(new string('é', fits), _window.TextInput.Text);

        Press(Key.Enter);
        Assert.Equal($"[Ana]: {new string('é', fits)}", Chat.GetLatestMessage().PlainText);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// Reports the key down and then up, with a step after each, so the loop sees both states and
    /// the key is released before the next press.
    /// </summary>
    void Press(Key key)
    {
        foreach (var down in (bool[])[true, false])
        {
            Loop.Invoke(() => Devices.Keyboard.Report(key, down));
            Step();
        }
    }
}
