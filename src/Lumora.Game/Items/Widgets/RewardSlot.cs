/*
 * Shows one reward, in full colour or dimmed. Create returns the slot switched off, and Initialize
 * fills it and switches it on.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>A reward's picture and amount, dimmed once it has been claimed.</summary>
public sealed class RewardSlot : Component
{
    public Image image { get; init; } = null!;
    public Label label { get; init; } = null!;
    public Color unclaimedColor { get; set; } = Color.White;
    public Color claimedColor { get; set; } = Palette.PaleStone.WithAlpha(0.6f);

    public static RewardSlot Create()
    {
        Image picture;
        Label amount;
        var well = Well(Column(picture = Icon(size: 48), amount = Text(style: Theme.Strong)).Aligning(Anchor.Center));
        var script = new RewardSlot { image = picture, label = amount };
        well.With(script).Inactive();
        return script;
    }

    /// <summary>
    /// Sets the colour on both paths, so a slot used again for an unclaimed reward loses its
    /// dimming.
    /// </summary>
    public void Initialize(Texture? sprite, string amount, bool claimed)
    {
        (image.Texture, image.Color) = (sprite, claimed ? claimedColor : unclaimedColor);
        // The amount arrives as ready text and goes through Markup.Plain, so it is treated as text
        // and not as markup.
        label.Text = Markup.Plain(amount);
        Node.Active = true;
    }
}
