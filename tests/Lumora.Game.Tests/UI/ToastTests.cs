/*
 * Checks that toasts queued through Manager come on screen one at a time, without needless
 * repeats, and in the right order around sheets and dialogs. Some tests run the loop with Watch
 * and compare the log it keeps in _shown with the expected texts; the others use Run and then look
 * at the toast or its button. Since xUnit builds a new instance for each test, the log and its
 * clock start afresh.
 */
using Lumora.Engine.UI;
using Lumora.Game.Quests;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.UI;

public class ToastTests() : MenuTest(MenuTemplate.Of<TaskCompleteMenu>(), MenuTemplate.Of<GameUIMenu>())
{
    /// <summary>When each toast came on screen and went, by its text.</summary>
    readonly List<(string Text, float From, float To)> _shown = [];

    /// <summary>
    /// Advances only inside Watch, so time spent in Run or Step does not count: a first Watch after
    /// Run(1.5f) still begins at 0.
    /// </summary>
    float _now;

    /// <summary>
    /// Samples the toast after each frame. An entry grows while its text stays up, and a new one
    /// starts when the text differs or has been out of sight, which is how the same words shown
    /// twice become two entries.
    /// </summary>
    void Watch(float seconds)
    {
        for (var end = _now + seconds; _now < end; _now += FrameTime)
        {
            Step();
            var text = Toasts.Showing?.Message.PlainText;
            // Samples in a row lie one frame apart and a single empty frame makes that two, so 1.5
            // tells them apart despite float rounding. The count comes first because _shown[^1]
            // throws on an empty list.
            if (text != null && (_shown.Count == 0 || _shown[^1].To < _now - FrameTime * 1.5f || _shown[^1].Text != text))
                _shown.Add((text, _now, _now));
            else if (text != null)
                _shown[^1] = _shown[^1] with { To = _now };
        }
    }

    [Fact]
    public void Queued_toasts_show_one_at_a_time_each_within_a_second_of_the_last()
    {
        Toasts.ToastDuration = 2;
        Manager.QueueToast("Get the Zavezivivi to travel this far...");
        Manager.QueueToast(new Toast { Message = "Held for five", Duration = 5 });
        Manager.QueueToast("Third");
        // Each toast is in sight for its duration plus 1.2 seconds, so the three take 3.2 + 6.2 +
        // 3.2 = 12.6 seconds, and 20 leaves room for the gaps.
        Watch(20);

        Assert.Equal(["Get the Zavezivivi to travel this far...", "Held for five", "Third"],
            _shown.Select(toast => toast.Text));
        Assert.Equal(2 + 1.2f, _shown[0].To - _shown[0].From, 0.05f);
        Assert.Equal(5 + 1.2f, _shown[1].To - _shown[1].From, 0.05f);
        for (var i = 1; i < _shown.Count; i++)
            Assert.InRange(_shown[i].From - _shown[i - 1].To, 0, 1.05f);
    }

    [Fact]
    public void A_refusal_repeated_at_every_click_shows_once_until_it_has_gone_and_the_queue_stays_short()
    {
        const string Refused = "Cannot place building here, please try another spot";
        Toasts.ToastDuration = 1;
        Manager.QueueToast(Refused);
        Run(1.5f);
        for (var i = 0; i < 60; i++)
        {
            // A plain string and a Toast with the same words must both count as a repeat of what
            // is on screen.
            Manager.QueueToast(Refused);
            Manager.QueueToast(new Toast { Message = Refused });
            Step();
        }
        Assert.Empty(Toasts.Waiting);

        // The same words in the fancy panel are other news, and once gone the refusal may come again.
        Manager.QueueToast(new Toast { Message = Refused, ToastType = ToastType.Fancy, Duration = 0.1f });
        Watch(6);
        Manager.QueueToast(Refused);
        Watch(4);
        // The words are equal, so only the gaps between them make three entries: the rest of the
        // first refusal, the fancy toast and the last one.
        Assert.Equal([Refused, Refused, Refused], _shown.Select(toast => toast.Text));

        // Three times as many as fit: the count stops at MostWaiting and the newest is still last,
        // so those given up are older.
        for (var i = 0; i < 3 * ToastHandler.MostWaiting; i++)
            Manager.QueueToast($"Picked up {i} Wood");
        Assert.Equal(ToastHandler.MostWaiting, Toasts.Waiting.Count);
        Assert.Equal($"Picked up {3 * ToastHandler.MostWaiting - 1} Wood", Toasts.Waiting.Last().Message.PlainText);
    }

    [Fact]
    public void A_toast_queued_under_a_task_complete_sheet_waits_for_the_sheet_to_close()
    {
        Loop.Invoke(() => TaskCompleteMenu.Show(new QuestProgress()));
        Manager.QueueToast("This is not ready yet!");
        Watch(4);
        Assert.Empty(_shown);

        Loop.Invoke(TaskCompleteMenu.Hide);
        Watch(2);
        Assert.Equal(["This is not ready yet!"], _shown.Select(toast => toast.Text));
    }

    /// <summary>
    /// The order of queueing and opening decides. The first toast was queued before the dialog
    /// opened and is held back; the second, queued with the dialog already up, overtakes it.
    /// Closing the dialog releases the first.
    /// </summary>
    [Fact]
    public void News_waits_for_a_dialog_opened_after_it_while_an_answer_given_in_the_dialog_shows_over_it()
    {
        Loop.Invoke(GameUIMenu.Show);
        Manager.QueueToast("Three events are running");
        Loop.Invoke(() => GenericDialogMenu.Show("Lost connection to the server.", "Main Menu", "Disconnected"));
        Watch(3);
        Assert.Empty(_shown);

        Manager.QueueToast("You need 5 Zelli");
        Watch(5);
        Assert.Equal(["You need 5 Zelli"], _shown.Select(toast => toast.Text));

        Loop.Invoke(() => Manager.CloseTopMenu());
        Watch(6);
        Assert.Equal(["You need 5 Zelli", "Three events are running"], _shown.Select(toast => toast.Text));
    }

    /// <summary>
    /// QueueToastWhenMenusClose holds its toast even though the dialog was open first, where
    /// QueueToast shows one over it.
    /// </summary>
    [Fact]
    public void News_of_a_place_reached_waits_for_a_menu_already_open_while_other_toasts_show_at_once()
    {
        Loop.Invoke(GameUIMenu.Show);
        Loop.Invoke(() => GenericDialogMenu.Show("Lost connection to the server.", "Main Menu", "Disconnected"));
        Manager.QueueToastWhenMenusClose(new Toast { Message = "Three events are running" });
        Manager.QueueToast("You can't fish here!");
        Watch(6);
        Assert.Equal(["You can't fish here!"], _shown.Select(toast => toast.Text));

        Loop.Invoke(() => Manager.CloseTopMenu());
        Watch(6);
        Assert.Equal(["You can't fish here!", "Three events are running"], _shown.Select(toast => toast.Text));
    }

    [Fact]
    public void A_toast_over_a_dialog_keeps_clear_of_its_panel_and_making_room_costs_no_garbage_a_frame()
    {
        Loop.Invoke(GameUIMenu.Show);
        Loop.Invoke(() => GenericDialogMenu.Show("Lost connection to the server.", "Main Menu", "Disconnected"));
        Manager.QueueToast(new Toast { Message = "You need 5 Zelli", Duration = 60 });
        Run(2);
        var dialog = GenericDialogMenu.Instance!.Node.GetInChildren<Panel>()!;
        var toast = Button("You need 5 Zelli").CanvasArea;
        Assert.True(toast.Intersection(dialog.CanvasArea).IsEmpty && toast.Intersection(dialog.TitleRibbon.CanvasArea).IsEmpty);

        // Counts what the calling thread allocates over 60 frames, so work done on other threads
        // is not included.
        long Garbage()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 60; i++)
                Step();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Compared with a count taken once the toast has gone, not with zero, because a frame may
        // allocate for other reasons. The runs before each count keep the toast's coming and going
        // out of it.
        var showing = Garbage();
        Loop.Invoke(Toasts.OnToastButtonPressed);
        Run(1);
        Assert.Null(Toasts.Showing);
        var gone = Garbage();
        Assert.True(showing <= gone, $"{showing} bytes in a second with the toast up, {gone} without it");
    }

    [Fact]
    public void Over_a_menu_that_fills_the_screen_a_toast_slides_to_the_left_of_its_title_ribbon()
    {
        Loop.Invoke(GameUIMenu.Show);
        var lines = string.Join("\n", Enumerable.Range(1, 24).Select(line => $"Line {line}"));
        Loop.Invoke(() => GenericDialogMenu.Show(lines, "Main Menu", "Disconnected"));
        Manager.QueueToast(new Toast { Message = "Congratulations for placing 3 on the leaderboard!", Duration = 60 });
        Run(2);
        var ribbon = GenericDialogMenu.Instance!.Node.GetInChildren<Panel>()!.TitleRibbon.CanvasArea;
        var toast = Button("Congratulations for placing 3 on the leaderboard!").CanvasArea;
        // Guards the setup: with a shorter dialog the ribbon could lie below the toast, and the
        // next check would not test a crowded screen.
        Assert.True(ribbon.Y < toast.Bottom, $"The dialog left room above it: its ribbon is at {ribbon}.");
        Assert.True(toast.X >= 0 && toast.Right <= ribbon.X - Panel.TailReach,
            $"The toast at {toast} lies over the ribbon at {ribbon} or its tail.");
    }

    [Fact]
    public void A_click_dismisses_a_toast_at_once_unless_it_has_an_action_which_it_runs()
    {
        var opened = 0;
        Manager.QueueToast("Save file corrupted");
        Manager.QueueToast(new Toast { Message = "A new event has begun", OnPressedAction = () => opened++ });
        Run(1.5f);
        Click(Button("Save file corrupted"));
        Assert.Null(Toasts.Showing);

        Run(1.5f);
        Click(Button("A new event has begun"));
        Assert.Equal(1, opened);
        Assert.Equal("A new event has begun", Toasts.Showing?.Message.PlainText);
    }

    /// <summary>
    /// With 1.2 seconds on top of each half-second duration and a short gap between, the looks at
    /// 1.5, 3.5 and 6 seconds fall to the first, second and third toast. A setup with a null icon
    /// and a kind given no setup here both show no medal.
    /// </summary>
    [Fact]
    public void Each_kind_shows_in_its_own_panel_with_its_icon_or_none()
    {
        var medal = Icons.Medal;
        Toasts.ToastSetups.AddRange([new("Plain", ToastIconType.Default, medal), new("Empty", ToastIconType.Xmas, null)]);
        Manager.QueueToast(new Toast { Message = "Plain", Duration = 0.5f });
        Manager.QueueToast(new Toast { Message = "Holiday", ToastIconType = ToastIconType.Xmas, Duration = 0.5f });
        Manager.QueueToast(new Toast
        {
            Message = "You just reached Fishing level 3",
            ToastType = ToastType.Fancy,
            ToastIconType = ToastIconType.VantorPowerQuest,
        });

        Run(1.5f);
        Assert.Equal([medal], Pictures());
        Assert.Equal(["Plain"], Shown());
        Run(2);
        Assert.Empty(Pictures());
        Run(2.5f);
        Assert.Empty(Pictures());
        Assert.Equal(["You just reached Fishing level 3"], Shown());
    }

    [Fact]
    public void Tags_in_a_message_from_outside_show_as_they_are_written()
    {
        Manager.QueueToast("<b>Refused</b>: <sprite=483>");
        Run(1.5f);

        Assert.Equal(["<b>Refused</b>: <sprite=483>"], Shown());
    }

    /// <summary>
    /// Keeps only the medal, so other images on screen do not disturb the count.
    /// </summary>
    static List<Texture> Pictures() =>
        [.. Ui.VisibleWidgets().OfType<Image>().Select(image => image.Texture!).Where(picture => picture == Icons.Medal)];
}
