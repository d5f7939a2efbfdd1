using Lumora.Engine.Painting;
using Lumora.Engine.Physics;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Islands;

/// <summary>The ring over a farm plot that fills as the crop grows, shown while the player stands near.</summary>
static class GrowthTimer
{
    const float Height = 1.5f;
    const float Reach = 5;

    public static Node Build(ResourceSpawnPointHandler handler)
    {
        var ring = Ring(0, Palette.Grass, 70);
        var text = Text(style: Theme.Strong with { Size = 20, Wrap = false });
        var plate = Plate(Column(ring, text).Spaced(4).Aligning(Anchor.Center)).Padded(new(8, 6, 8, 6)).Named("Growth");
        var visual = new Node("Growth Ring").With(
            new Canvas { World = new WorldPlacement { Billboard = true, UnitsPerMetre = 150 } }, plate);
        visual.LocalScale = Vector3.Zero;
        var display = new ResourceSpawnPointTimerDisplay
        {
            resourceSpawnPoint = handler,
            timerContainer = plate,
            timerRadialSprite = ring,
            timerText = text,
            visualParent = visual,
        };
        // The reach stands apart from the interface's layer, which triggers do not watch.
        var reach = new Node("Reach").With(new SphereCollider(Reach) { IsTrigger = true }, new Nearby { Timer = display });
        return new Node("Growth Timer") { Layer = GameLayers.UI }.At(0, Height, 0).With(display, visual, reach);
    }

    /// <summary>
    /// Shows the timer while the local player is within reach and hides it as they go. The timer puts itself away
    /// while nothing grows, so a crop planted while the player stands by brings it back.
    /// </summary>
    sealed class Nearby : Component, ITriggerListener
    {
        bool _inside;

        public required ResourceSpawnPointTimerDisplay Timer { get; init; }

        public void OnTriggerEnter(Collider other)
        {
            if (!IsPlayer(other))
                return;
            _inside = true;
            Timer.Show();
        }

        public void OnTriggerExit(Collider other)
        {
            if (!IsPlayer(other))
                return;
            _inside = false;
            Timer.Hide();
        }

        protected override void Update()
        {
            if (_inside && !Timer.active && Timer.resourceSpawnPoint?.State == ResourceSpawnPoint.State.Growing)
                Timer.Show();
        }

        static bool IsPlayer(Collider other) =>
            other.Node.Layer == GameLayers.Player || other.Node.Tag == PlayerAvatar.LocalTag;
    }
}
