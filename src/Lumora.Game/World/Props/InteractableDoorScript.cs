using Lumora.Engine.Tweening;

namespace Lumora.Game.World;

/// <summary>A door that swings open or shut over a second; pressed mid-swing it turns back from where it is.</summary>
public sealed class InteractableDoorScript : Interactable
{
    bool _isOpen;

    public Vector3 openRotation { get; init; } = new(0, 100, 0);
    public Vector3 closeRotation { get; init; }
    public bool IsOpen => _isOpen;

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        var to = _isOpen ? closeRotation : openRotation;
        Node.KillTweens();
        Node.TweenLocalRotation(Quaternion.Euler(to.X, to.Y, to.Z), 1);
        _isOpen = !_isOpen;
    }
}
