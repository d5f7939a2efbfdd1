using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Game.UI;

namespace Lumora.Game.Activities.Combat;

/// <summary>A number that jumps up from whoever was hit, then fades away and is gone.</summary>
public sealed class DamageIndicator : Component
{
    public float riseHeight = 0.8f;
    public float duration = 0.9f;
    public WorldText? text;

    public void SetDamage(int damage, bool isCritical, bool isResisting, bool isVulnerable)
    {
        if (text == null)
            return;

        text.Text = Markup.Plain($"-{damage}");
        text.Layout.Style = Theme.Lettering(Palette.DarkWood, isCritical ? 48 : 36) with
        {
            Color = isCritical || isVulnerable ? Palette.Coral : isResisting ? Palette.Stone : Palette.Milk,
        };
    }

    public void Launch(Vector3 position)
    {
        Node.Position = position;
        Node.TweenPosition(Axis.Y, position.Y + riseHeight, duration).Eased(Ease.OutCubic);
        if (text != null)
            Node.TweenValue(() => text.Alpha, alpha => text.Alpha = alpha, 0, duration).Eased(Ease.InCubic)
                .OnComplete(Node.Destroy);
    }
}
