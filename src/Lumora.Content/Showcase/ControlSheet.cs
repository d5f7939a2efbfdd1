/*
 * Puts the control sheet on screen: a canvas with three panels above a footer, and over them a
 * window and a spotlight that start inactive. OnCreate builds the tree and keeps those two in
 * fields, and the footer's buttons later switch them on. A click on the spotlight hides it again.
 */
using Lumora.Engine.Painting;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Showcase;

/// <summary>Every control of the kit, working, on one screen.</summary>
public sealed partial class ControlSheet : Component
{
    Window _window = null!;
    Cutout _spotlight = null!;

    public static IEnumerable<Node> Build() => [new Node("Control Sheet").With(new Canvas(), new ControlSheet())];

    /// <summary>
    /// The window and spotlight follow the screen as later siblings. Satchel fills the fields that
    /// its slots write to while this tree is being built.
    /// </summary>
    protected override void OnCreate() => Node.With(
        new Box(new BoxStyle(Palette.Sky) { FillBottom = Palette.Shallows }),
        Screen(Column(
            Row(Satchel().Growing(), Settings().Growing(), Journal().Growing(1.15f))
                .Aligning(Anchor.LeftEdge).Spaced(Theme.WideGap).Growing(),
            Footer())),
        _window = LostAndFound().Inactive(),
        _spotlight = Spotlight().Inactive());

    protected override void OnStart() => _spotlight.Pointer.Clicked.Listen(_ => _spotlight.Active = false);

    Row Footer() => Row(
        HintStrip(KeyHint("← ↑ ↓ →", "Move"), KeyHint("Enter", "Choose")),
        Spacer(),
        IconButton("Help", Icons.Info, PointOutTheSatchel, Theme.Coloured(Palette.Denim)),
        IconButton("Mail", Icons.Mail).With(Badge("3").Floating(Anchor.TopRight, -10)),
        IconButton("Locked", Icons.Lock).Disabled(),
        Button("Lost & Found", () => _window.Active = true),
        PrimaryButton("Set sail", icon: Icons.Ship),
        PrimaryButton("Sold out").Disabled());

    Window LostAndFound()
    {
        // These slots are given no toggle group, so they leave the satchel's selection alone.
        return Window("Lost & Found", onClose: Hide,
            Column(
                Text("The tide brought these back. Drag them into the order you like.", Theme.Hint),
                Well(Row(Finds.Take(5).Select(find => Slot(find.Picture, find.Count, find.Color)))
                    .With(new DragReorder()).Aligning(Anchor.Center)).Padded(Theme.Gap),
                Row(Button("Later", Hide), PrimaryButton("Take all", Hide)).Aligning(Anchor.Center)));

        void Hide() => _window.Active = false;
    }

    /// <summary>
    /// Reads the current slot at each press, and sets the target before the spotlight is switched.
    /// A second press hides it.
    /// </summary>
    void PointOutTheSatchel() => (_spotlight.Target, _spotlight.Active) = (_slots.Current, !_spotlight.Active);
}
