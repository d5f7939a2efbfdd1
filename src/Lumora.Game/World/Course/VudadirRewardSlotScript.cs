using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.World;

/// <summary>One reward of the course, hidden under a rattling cover until it is revealed.</summary>
public sealed class VudadirRewardSlotScript : Component
{
    public Widget foregroundTransform = null!;
    public Image iconImage = null!, rarityBackgroundImage = null!;
    public Label nameText = null!, amountText = null!;

    Vector3 _coverRest;

    protected override void OnStart()
    {
        foregroundTransform.Active = true;
        _coverRest = foregroundTransform.LocalPosition;
    }

    // A slot set up again after a reveal covers its new reward again, rather than showing it at once.
    public void Setup(Item? item, int amount)
    {
        foregroundTransform.KillTweens();
        foregroundTransform.Active = true;
        foregroundTransform.LocalPosition = _coverRest;
        foregroundTransform.ShakePosition(new Vector3(5), Chance.Range(3, 5), vibrato: 50, randomness: 40)
            .Eased(Ease.Linear)
            .Looped();
        if (item == null || amount == 0)
            return;
        iconImage.Texture = item.Icon;
        rarityBackgroundImage.Color = SupportClass.Color(item.Rarity);
        nameText.Text = Markup.Plain(item.Title);
        amountText.Text = Markup.Plain(amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Reveal()
    {
        foregroundTransform.KillTweens(complete: true);
        foregroundTransform.TweenLocalPosition(Axis.Y, -500, 2).Eased(Ease.InExpo);
    }
}
