using Lumora.Content.Effects;
using Lumora.Engine.Animation;
using Lumora.Game.Players;

namespace Lumora.Content.Characters;

/// <summary>The model of every avatar and townsperson: a rig with a slot for each outfit piece, and animators for body and face.</summary>
public static class Islander
{
    public const float Height = 1.3f;

    /// <summary>How far below the surface the swimming clips expect the model's origin to be.</summary>
    public const float SwimDepth = 0.65f;

    static readonly HashSet<string> Painted = [.. Rig.From(Rig.Face)];
    static readonly List<Lumora.Game.World.VfxAsset> Effects = ActionEffects.ForCharacters();

    public static Template Template { get; } = new("Islander", () => Build(Outfits.Wanderer));

    /// <summary>A model dressed in an outfit; a player's avatar dresses it again in the player's own.</summary>
    /// <param name="moves">How the body moves, when not as a player's avatar does.</param>
    public static Node Build(CharacterCustomizationAsset outfit, AnimatorController? moves = null)
    {
        var body = new Animator(moves ?? BodyController.Shared);
        var face = new FaceAnimationsController();
        var model = new Node("Islander").With(body, new RandomStart(), Rig.Build());
        model.FindDescendant(Rig.Face)!.With(new Animator(FaceController.Shared), new RandomStart(), face);
        model.With(new CharacterAnimEventController
        {
            animator = body,
            faceController = face,
            playerTransform = model,
            effectAssets = Effects,
        });
        model.FindDescendant(Rig.ShutEyes)!.Active = false;
        var figure = model.Add(new OutfitFigure { Unshadowed = Painted });
        foreach (var slot in OutfitHash.Slots)
        {
            model.Add(new Node($"{slot} Slot").With(
                new SkinnedPieceRenderer { Model = model },
                new CustomizationPieceChanger(slot)));
        }
        var manager = new CharacterCustomizationManager
        {
            Asset = outfit,
            DefaultCatalog = Closet.Catalog,
            blendShapeInfoAsset = Closet.Pairings,
        };
        model.With(manager);
        manager.Initialize(false, outfit, "", "");
        // A model that never joins a scene, such as that of an icon, is drawn as it stands.
        figure.Refresh();
        return model;
    }

    /// <summary>Keeps a crowd from breathing and blinking in unison.</summary>
    sealed class RandomStart : Component
    {
        protected override void OnCreate()
        {
            var animator = Node.Require<Animator>();
            animator.Play(animator.GetState().Name, normalizedTime: Chance.Value / 4);
        }
    }
}
