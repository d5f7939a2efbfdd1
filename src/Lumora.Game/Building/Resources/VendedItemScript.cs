using Lumora.Engine.Tweening;
using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.Building;

/// <summary>An item thrown out to be seen: it flies in an arc, lands, bobs and goes. It grants nothing.</summary>
public sealed class VendedItemScript : Component
{
    const float FlightSeconds = 0.6f;
    const float StaySeconds = 1.2f;

    public Node? visualParent;

    public void TossToTarget(Item item, int quantity, Vector3 target, float power, float verticalBias)
    {
        if (item.Model3D is { } model)
            model.Instantiate(visualParent ?? Node).At(Vector3.Zero);
        var spread = new Vector3(SupportClass.Rand.NextSingle() - 0.5f, 0, SupportClass.Rand.NextSingle() - 0.5f);
        var landing = target + spread * Math.Max(0.5f, power * 0.3f);
        Node.TweenJump(landing, 0.4f + 0.25f * power + verticalBias * 0.5f, FlightSeconds);
        After(FlightSeconds + StaySeconds, () => Node.TweenScale(0, 0.3f).Eased(Ease.InBack));
        After(FlightSeconds + StaySeconds + 0.35f, () => Node.Destroy());
    }
}
