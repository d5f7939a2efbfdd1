using Lumora.Content.Effects;
using Lumora.Content.Models;
using Lumora.Content.Terrain;
using Lumora.Engine.Painting;
using Lumora.Engine.Particles;
using Lumora.Engine.Physics;
using Lumora.Engine.Text;
using Lumora.Game;
using Lumora.Game.World;
using static Lumora.Game.GameCore.SceneLoaderManager;

namespace Lumora.Content.Scenes;

/// <summary>The signs and zones by which a player travels on from a place.</summary>
static class Landmarks
{
    static readonly TextStyle Carved = new()
    {
        Size = 30,
        Weight = FontWeight.Heavy,
        Color = Palette.DarkWood,
        Alignment = TextAlignment.Center,
        Wrap = false,
    };

    /// <summary>The chart of the isles on its board; using it opens the world map.</summary>
    public static Node MapSign(Land land, float x, float z, float yaw) =>
        MapSign().At(land.Ground(new Vector3(x, 0, z))).Turned(yaw);

    /// <summary>The chart's board where it is put later, as on an island whose land comes with its load.</summary>
    public static Node MapSign() => Signboards.MapBoard.Build().Named("Map Sign").With(new WorldMapSignInteractable());

    /// <summary>
    /// A zone, marked by pennants at its corners, that asks whoever walks in whether to travel to <paramref name="target"/>.
    /// </summary>
    public static Node Teleport(GameScene target, string place, Vector3 at, float yaw, float width = 3, float depth = 3)
    {
        var indicator = new Node("Indicator").With(new WorldText($"To {place}", Carved with { Color = Palette.Milk }))
            .At(0, 2.4f, 0);
        return new Node($"Teleport to {target}").At(at).Turned(yaw).With(
            new BoxCollider(width, 2, depth) { IsTrigger = true, Center = new Vector3(0, 1, 0) },
            new InWorldTeleport { targetScene = target, interactionIndicator = indicator },
            indicator,
            Pennants(width, depth));
    }

    /// <summary>The board at an island's landing, with the owner's name, the address, and the heart of a like.</summary>
    public static Node WelcomeSign(Land land, float x, float z, float yaw) =>
        WelcomeSign().At(land.Ground(new Vector3(x, 0, z))).Turned(yaw);

    /// <summary>The welcome board where it is put later, as on an island whose land comes with its load.</summary>
    public static Node WelcomeSign()
    {
        var name = new WorldText(style: Carved) { World = new WorldPlacement { Billboard = false } };
        var address = new WorldText(style: Carved with { Size = 24, Color = Palette.Teal.Shaded(0.7f) })
        { World = new WorldPlacement { Billboard = false } };
        var heart = Signboards.Heart.Still().At(Signboards.HeartPlace).Scaled(0.75f).Inactive();
        var petals = new Node("Like Petals").At(Signboards.HeartPlace)
            .With(new ParticleEmitter(LikeEffects.Petals) { StopAction = StopAction.Deactivate }).Inactive();
        return Signboards.WelcomeBoard.Build().Named("Welcome Sign")
            .With(
                // Lettering reads from its back, so it is turned to face out of the board.
                new Node("Owner").At(Signboards.NamePlace).Turned(180).With(name),
                new Node("Address").At(Signboards.AddressPlace).Turned(180).With(address),
                heart,
                petals,
                new WelcomeSign { playerName = name, islandAddress = address },
                new WelcomeSignInteractable { heartObject = heart, likeParticleSystem = petals });
    }

    static Node Pennants(float width, float depth) => new Node("Pennants").With(Enumerable.Range(0, 4).Select(i =>
        Models.Pennants.Pennant.Build().At((i % 2 - 0.5f) * width, 0, (i / 2 - 0.5f) * depth).Turned(90 * i)));
}
