using Lumora.Engine.Animation;

namespace Lumora.Content.Characters;

/// <summary>The model of every avatar and townsperson: a dressed rig, with animators for body and face.</summary>
public static class Islander
{
    public const float Height = 1.3f;

    /// <summary>How far below the surface the swimming clips expect the model's origin to be.</summary>
    public const float SwimDepth = 0.65f;

    public static Template Template { get; } = new("Islander", () => Build(Outfits.Wanderer));

    /// <param name="body">How the body moves, when not as a player's avatar does.</param>
    public static Node Build(Outfit outfit, AnimatorController? body = null)
    {
        var model = new Node("Islander").With(new Animator(body ?? BodyController.Shared), new RandomStart(), Rig.Build());
        model.FindDescendant(Rig.Face)!.With(new Animator(FaceController.Shared), new RandomStart());
        model.FindDescendant(Rig.ShutEyes)!.Active = false;
        outfit.Dress(model);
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
