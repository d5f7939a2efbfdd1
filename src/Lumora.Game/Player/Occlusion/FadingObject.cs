using Lumora.Engine.Tweening;

namespace Lumora.Game.Players;

/// <summary>
/// Something that may stand between the camera and the player: it fades almost clear while it does, and back a
/// little later. The rays find it only through a collider on its own node.
/// </summary>
public sealed class FadingObject : Component
{
    readonly List<Routine> _fadeBacks = [];

    public int id;

    /// <summary>When empty, the active renderers of the node and its children, found on first use.</summary>
    public List<MeshRenderer>? rendererList;

    public List<Node> gameobjectsToHide = [];
    public float alphaValue = 0.1f;
    public float fadeOutTime = 0.1f;
    public float fadeInTime = 0.1f;
    public float waitUntilFadeBack = 1;

    public bool IsFaded { get; private set; }

    public void HideObject()
    {
        CheckRenderers();
        // A fade back still pending would make a wall that blocks the view again turn solid behind the player.
        foreach (var fadeBack in _fadeBacks)
            fadeBack.Stop();
        _fadeBacks.Clear();
        IsFaded = true;
        FadeTo(alphaValue, fadeOutTime);
        foreach (var node in gameobjectsToHide)
            node.Active = false;
    }

    public void ShowObject()
    {
        CheckRenderers();
        _fadeBacks.RemoveAll(fadeBack => !fadeBack.IsRunning);
        _fadeBacks.Add(After(waitUntilFadeBack, WaitUntilShowing));
    }

    public void WaitUntilShowing()
    {
        IsFaded = false;
        FadeTo(1, fadeInTime);
        foreach (var node in gameobjectsToHide)
            node.Active = true;
    }

    public void CheckRenderers()
    {
        if (rendererList is not { Count: > 0 })
            rendererList = Node.GetAllInChildren<MeshRenderer>().FindAll(renderer => renderer.Enabled);
    }

    void FadeTo(float alpha, float seconds)
    {
        foreach (var renderer in rendererList!)
        {
            renderer.KillTweens();
            renderer.TweenValue(() => renderer.Tint.A, a => renderer.Tint = renderer.Tint.WithAlpha(a), alpha, seconds);
        }
    }
}
