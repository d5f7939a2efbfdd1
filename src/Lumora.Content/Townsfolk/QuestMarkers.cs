using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Townsfolk;

/// <summary>The two marks that float over an islander: a gold "!" for a quest on offer, a teal "?" for a task to
/// hand in. Both turn slowly and bob, so they catch the eye across the square; an islander with a quest on offer who
/// also waits for the task in hand shows the two side by side.</summary>
public static class QuestMarkers
{
    public const float Height = 1.62f;

    // Unlit and ringed in dark wood, so that a mark reads at every hour: bright over dark grass at night, and set off
    // from pale sand and sky by day.
    static readonly Material Bright = Material.Lit with { Name = "Quest Mark", Unlit = true };
    const float Rim = 0.022f;

    static readonly Model Exclamation = new("Exclamation Mark", () => Group(
        Lathe([(0, -0.02f), (0.055f, 0), (0.075f, 0.2f), (0.1f, 0.42f), (0.09f, 0.46f), (0, 0.47f)], sides: 8)
            .At(0, 0.16f, 0).Painted(Palette.Gold, Palette.Sunlight).Outlined(Rim, Palette.Ink),
        Ball(0.075f, sides: 8).At(0, 0.04f, 0).Painted(Palette.Gold).Outlined(Rim, Palette.Ink)))
    { FarDistance = 60, Material = Bright };

    static readonly Model Question = new("Question Mark", () => Group(
        Tube(new Spline(new(0.02f, 0.2f, 0), new(0.02f, 0.28f, 0), new(0.12f, 0.4f, 0), new(0.06f, 0.56f, 0),
            new(-0.1f, 0.52f, 0)), 0.05f, sides: 7, segments: 10).Painted(Palette.Lagoon, Palette.Shallows)
            .Outlined(Rim, Palette.Ink),
        Ball(0.07f, sides: 8).At(0.02f, 0.04f, 0).Painted(Palette.Shallows).Outlined(Rim, Palette.Ink)))
    { FarDistance = 60, Material = Bright };

    /// <summary>Both marks, hidden, where the indicator controller looks for them by path, each drawn inside a
    /// holder named as the controller's other look-up expects.</summary>
    public static Node Build() => new Node("QuestIndicators").At(0, Height, 0).With(
        Mark("ExclamationMark", Exclamation, -1),
        Mark("QuestionMark", Question, 1));

    // The two marks shown together stand this far either side of the middle, at full size, across the view.
    const float Apart = 0.22f;

    static Node Mark(string name, Model model, float side)
    {
        var mark = new Node(name).With(new Hover(side));
        mark.Add(new Node(name + "Parent").With(model.Moving().Scaled(1.4f)));
        mark.Active = false;
        return mark;
    }

    /// <summary>Turns and bobs the mark above its place, and draws it smaller as the camera comes near: sized to be
    /// seen across the square, at full size it would fill the view above an islander the player stands beside. Nearer
    /// still, as where a wall behind presses the camera in, it keeps the size on the screen that it has there.</summary>
    /// <param name="side">Which way it steps, across the view, when the other mark shows too: -1 left, 1 right.</param>
    sealed class Hover(float side) : Component
    {
        const float FullFrom = 12, NearDistance = 4, NearScale = 0.5f;

        protected override void Update()
        {
            var t = Time.Now;
            var at = Vector3.Up * 0.06f * (float)Math.Sin(t * 2.2);
            Node.LocalRotation = Quaternion.Euler(0, (float)(t * 70 % 360), 0);
            if (Camera.Main?.Node is { } eye)
            {
                var scale = Near(Vector3.Distance(eye.Position, Node.Position));
                Node.LocalScale = Vector3.One * scale;
                var across = eye.Right.Level;
                if (across.LengthSquared() > 1e-6f && Node.Parent is { } marks && BothShown(marks))
                    at += Quaternion.Conjugate(marks.Rotation) * across.Normalized * (side * Apart * scale);
            }
            Node.LocalPosition = at;
        }

        static bool BothShown(Node marks)
        {
            foreach (var mark in marks.Children)
                if (!mark.Active)
                    return false;
            return true;
        }

        static float Near(float distance) => distance < NearDistance
            ? NearScale * distance / NearDistance
            : NearScale + (1 - NearScale) * Math.Min((distance - NearDistance) / (FullFrom - NearDistance), 1);
    }
}
