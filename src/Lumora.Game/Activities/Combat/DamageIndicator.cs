using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;

namespace Lumora.Game.Activities.Combat;

/// <summary>
/// The number that rises from whoever was hit: coloured and sized by how hard the hit was, with a star for a
/// critical and a shield for a resisted one. It drifts up for its lifetime, then fades and is gone.
/// </summary>
public sealed class DamageIndicator : Component
{
    const float FadeSeconds = 0.3f;
    const float GoneAfterFade = 0.6f;

    static readonly float[] Scales = [0.9f, 1.1f, 1.25f, 1.4f, 1.55f, 1.7f];

    /// <summary>The child that holds the number's face, which the launch shakes.</summary>
    public Node? visuals;
    public Label? damageText;
    public Widget? damageIconContainer;
    public Image? iconShadow;
    public Image? iconImage;
    public Texture? critSprite;
    public Texture? resistSprite;
    public float moveSpeed = 1;
    public float lifetime = 2;
    public Color healColor = new(0, 1, 0, 1);
    public Color damageColorResist = Palette.Stone;
    public Color damageColorSmall = Palette.Milk;
    public Color damageColorMedium = Palette.Honey;
    public Color damageColorLarge = Palette.Mango;
    public Color damageColorMassive = Palette.Coral;
    public Color damageColorDevastating = Palette.Berry;
    public Vector3 moveDirection;
    public bool isFading;
    public Color damageColor;

    public void SetDamage(int damage, bool isCritical, bool isResisting, bool isVulnerable)
    {
        damageText?.Text = Markup.Plain(damage.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var bucket = damage switch { <= 0 => 0, <= 2 => 1, <= 4 => 2, _ => 3 };
        var showsIcon = isCritical || isResisting;
        damageIconContainer?.Active = showsIcon;
        if (showsIcon)
        {
            var sprite = isResisting ? resistSprite : critSprite;
            iconShadow?.Texture = sprite;
            iconImage?.Texture = sprite;
            bucket = isResisting ? 0 : bucket + 1;
        }

        var index = isVulnerable ? bucket + 1 : bucket;
        damageColor = index switch
        {
            0 => damageColorResist,
            1 => damageColorSmall,
            2 => damageColorMedium,
            3 => damageColorLarge,
            4 => damageColorMassive,
            _ => damageColorDevastating,
        };
        iconImage?.Color = damageColor;
        damageText?.Color = damageColor;
        Node.LocalScale = new Vector3(Scales[Math.Clamp(index, 0, Scales.Length - 1)]);
    }

    /// <summary>Text of any kind in a colour of the caller's; the size and the icon stay as they are.</summary>
    public void SetDamage(string damage, Color color)
    {
        damageText?.Text = Markup.Plain(damage);
        damageText?.Color = color;
    }

    /// <summary>Places the number and sends it drifting a little to one side or the other as it rises.</summary>
    public void Launch(Vector3 position)
    {
        var sideways = Scalar.Sin(Chance.Range(-30f, 30f));
        moveDirection = MathF.Abs(sideways) <= 0.00001f ? Vector3.Zero : Vector3.UnitX * (MathF.Sign(sideways) * 0.5f);
        Node.Position = position;
        // The shake is of the number's face, since the node itself keeps rising under it.
        visuals?.ShakePosition(new Vector3(0.2f), 0.3f, vibrato: 5, randomness: 45);
    }

    protected override void Update()
    {
        Node.Position += (Vector3.Up + moveDirection) * (moveSpeed * Time.Delta);
        lifetime -= Time.Delta;
        if (lifetime > 0 || isFading)
            return;

        isFading = true;
        foreach (var faded in new Widget?[] { damageText, iconShadow, iconImage })
            faded?.TweenAlpha(0, FadeSeconds);
        After(GoneAfterFade, Node.Destroy);
    }
}
