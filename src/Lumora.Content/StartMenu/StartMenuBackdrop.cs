using Lumora.Content.Characters;
using Lumora.Content.Look;
using Lumora.Engine.Tweening;
using Lumora.Game.UI;

namespace Lumora.Content.StartMenu;

/// <summary>The start menu's stage: sky, light and camera, and the planet with the seat for the avatar.</summary>
public static class StartMenuBackdrop
{
    /// <summary>The planet, which turns; found by this name.</summary>
    public const string PlanetName = "Planet";

    /// <summary>Where the avatar sits, on the planet; found by this name.</summary>
    public const string SeatName = "Seat";

    /// <summary>The camera looks down on the top of the planet, with the avatar a little right of the middle.</summary>
    public static IEnumerable<Node> Build()
    {
        yield return Outdoors.Sky(hour: 10.5f).Turned(-40);
        // From a little below the top, so that the planet's rim is the horizon and the avatar sits against the sky.
        yield return new Node("Camera").With(new Camera { FieldOfView = 32, LensShift = new(-0.16f, 0.1f) })
            .At(0, Planet.Radius * 0.85f, -7.6f).Turned(0, pitch: -3);
        // The ring is tilted back and leans to the right, and the clouds go round in its plane: they rise from behind
        // the planet's rim beside the avatar and sail off to the right, behind the avatar and clear of the menu's
        // buttons on the left.
        yield return new Node("Clouds").Turned(0, pitch: -24, roll: 45).With(new Node("Cloud Ring").With(new Drift())
            .With(Clouds.Puffs.Select(puff => puff.Model.Moving().At(puff.Place).With(new Level()))));
        yield return Globe();
    }

    /// <summary>The stage with its loading screen and backdrop, for the main scene, which holds it for good.</summary>
    public static Node Handler()
    {
        var stage = new Node("Start Menu Stage").With(Build());
        var planet = stage.FindDescendant(PlanetName)!;
        var seat = stage.FindDescendant(SeatName)!;
        var placeholder = Sitter.Instantiate(seat);
        placeholder.Get<Engine.Animation.Animator>()?.SetTrigger("Sitting_Trigger");
        return new Node("Loading Canvas").With(stage, new LoadingCanvasInitializationHandler
        {
            planetParentTransform = planet,
            playerParentTransform = seat,
            playerPrefab = Sitter,
            container = stage,
            initialPlayerContainer = placeholder,
        });
    }

    /// <summary>The placeholder who sits there while the game loads.</summary>
    public static Template Sitter { get; } = new("Sitter", () => Islander.Build(Outfits.Wanderer));

    static Node Globe()
    {
        // Once the planet is in place the seat is upright, and whoever sits there faces the camera.
        var seat = new Node(SeatName)
        {
            LocalRotation = Quaternion.Conjugate(Planet.InPlace) * Quaternion.Euler(0, 180, 0),
        }.At(Planet.Ground(Planet.SeatDirection));
        return new Node(PlanetName) { LocalRotation = Planet.InPlace }.With(Planet.Globe.Moving(), seat);
    }

    /// <summary>Keeps a puff level, however the ring that carries it leans.</summary>
    sealed class Level : Component
    {
        protected override void LateUpdate() => Node.Rotation = Quaternion.Identity;
    }

    /// <summary>Turns the clouds slowly about the planet.</summary>
    sealed class Drift : Component
    {
        protected override void OnStart() =>
            Node.TweenSpin(Node.LocalEulerAngles + new Vector3(0, 360, 0), 160).Eased(Ease.Linear).Looped();
    }
}
