/*
 * Builds a reward cell and fills it from a reward record. Make assembles the widgets and hands
 * them to a new component on the cell; Initialize then resets the lock, looks the item up in the
 * catalog and chooses between the plain picture and the blueprint frame. When the reward is not
 * locked, Initialize also starts the Unlock routine, whose end switches the padlock off.
 */
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Quests;

/// <summary>One reward of the task-complete menu: the item under a lock that spins away when the quest is claimed.</summary>
public sealed class QuestRewardItemUI : Component
{
    public required Widget Widget { get; init; }
    public required ItemSlot button { get; init; }
    public required Image icon { get; init; }
    public required Widget lockIcon { get; init; }
    public required Label title { get; init; }
    public required Label quantityText { get; init; }
    public required Widget effect { get; init; }
    public required Widget blueprintParent { get; init; }
    public required Image bpIconImage { get; init; }

    public bool IsLocked => lockIcon.Active;

    public static QuestRewardItemUI Make()
    {
        var slot = Slot();
        Widget padlock, glow, blueprint;
        Image bp;
        Label name;
        var cell = Stack(
            glow = Icon(Icons.Star, 96, Palette.Gold.WithAlpha(0.6f)).Floating(Anchor.Center),
            slot,
            blueprint = Well(bp = Icon(null, 44)).Floating(Anchor.Center),
            // Clear of the count in the other corner: how many there will be is worth knowing before the claim.
            padlock = Icon(Icons.Lock, 40, Palette.Cocoa).Floating(Anchor.TopRight),
            name = Text(style: Theme.Caption).Floating(Anchor.Bottom));
        return cell.Add(new QuestRewardItemUI
        {
            Widget = cell,
            button = slot,
            icon = slot.Picture,
            lockIcon = padlock,
            title = name,
            quantityText = slot.Count,
            effect = glow,
            blueprintParent = blueprint,
            bpIconImage = bp,
        });
    }

    public void Initialize(SerializableItemInfo reward, bool locked, int delay)
    {
        lockIcon.LocalScale = Vector3.One;
        lockIcon.LocalRotation = Quaternion.Identity;
        // The padlock shows in both cases, because an unlocked reward needs it for the animation.
        lockIcon.Active = true;
        effect.Active = false;
        if (!locked)
            StartRoutine(Unlock(delay));

        var catalog = MasterCatalogManager.Instance.IfAlive();
        Item? item = null;
        if (catalog is not null)
            catalog.GetItemAsset(out item, reward.id);
        quantityText.Active = false;
        title.Text = "";
        // Without a catalog or a matching item, the lock still works but the picture and click
        // handler are left alone.
        if (item is null)
            return;

        // The slot gets a count of 0, as the amount is written below and only from 2 up.
        button.Show(item.Icon, 0, Theme.Grades[(int)item.Rarity]);
        var isBlueprint = item.ItemType == Item.Type.Blueprint;
        icon.Active = !isBlueprint;
        blueprintParent.Active = isBlueprint;
        bpIconImage.Texture = item.Icon;
        if (reward.amount > 1)
        {
            quantityText.Text = reward.amount.ToString();
            quantityText.Active = true;
        }
        // Clearing first keeps a second Initialize from opening the info for the earlier item as
        // well.
        button.Changed.Clear();
        button.Changed.Listen(_ => ItemInfoMenu.Show(item));
    }

    IEnumerable<Wait> Unlock(int delay)
    {
        yield return Wait.Seconds(delay);
        effect.Active = true;
        var turn = 0f;
        // Counted from the sequence's start, the padlock swells until 0.5 seconds, spins three
        // full turns (-1080 degrees) until 1.5, and shrinks to nothing from 0.6 to 1.1, so the
        // last 0.4 seconds are unseen and IsLocked turns false only at 1.5.
        var sequence = lockIcon.TweenSequence();
        sequence.Append(lockIcon.TweenScale(1.4f, 0.5f).Eased(Ease.InBack));
        sequence.Append(lockIcon.TweenValue(() => turn, angle =>
        {
            turn = angle;
            lockIcon.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
        }, -1080, 1).Eased(Ease.InQuad));
        sequence.Insert(0.6f, lockIcon.TweenScale(0, 0.5f).Eased(Ease.InQuart));
        sequence.OnComplete(() => lockIcon.Active = false);
        yield return sequence.Finished;
    }
}
