/*
 * Draws one place of a crafting queue as a button and keeps the work seconds of the blueprint in
 * it. QueueItem fills the place and credits the seconds already worked, UpdateProgress adds more
 * and redraws the bar, and ClearSlot empties it. CraftingBlueprint tells the two states apart:
 * while it is null, progress is ignored and the slot is not ready.
 */
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>One place in a station's queue: its number, the queued blueprint's icon and how far its work has come.</summary>
public sealed class QueueSlotScript : Button
{
    readonly Image itemImage;
    readonly ProgressBar progressImage;
    readonly Label orderNumberText;

    public QueueSlotScript()
    {
        (Style, Padding) = (Theme.Slot(null), new Insets(6, 6, 6, 8));
        this.With(Column(
                itemImage = Icon(size: 48),
                progressImage = Bar().Tall(12).AtLeast(56, 12))
            .Spaced(4).Aligning(Anchor.Center));
        orderNumberText = Add(Text(style: Theme.Caption with { Size = 15 })).Floating(Anchor.TopLeft, new(7, 3, 0, 0));
        ClearSlot();
    }

    public ItemCraftingBlueprint? CraftingBlueprint { get; private set; }
    public float ElapsedSeconds { get; private set; }
    public Color readyColor { get; init; } = Palette.Gold;
    public Color inprogressColor { get; init; } = Palette.Teal;
    public float animDuration { get; init; } = 0.2f;
    public float animScaleEndValue { get; init; } = 2;
    public Ease animEase { get; init; } = Ease.InQuad;

    public void QueueItem(ItemCraftingBlueprint blueprint, float elapsed, Action<QueueSlotScript> callback)
    {
        // Set before UpdateProgress is called below, which returns at once without a blueprint.
        CraftingBlueprint = blueprint;
        (itemImage.Texture, itemImage.Color) = (blueprint.Icon, Color.White);
        // A blueprint that lists no items is graded by its own rarity.
        Style = Theme.Slot(Theme.Grades[(int)(blueprint.Items.FirstOrDefault() ?? blueprint).Rarity]);
        // The seconds are added to ElapsedSeconds and do not replace it, so an occupied slot has
        // to be cleared before it is queued anew.
        UpdateProgress(elapsed);
        Clicked.Clear();
        Clicked.Listen(() => callback(this));
        // Two yoyo loops take the icon to animScaleEndValue and back to the scale it had.
        itemImage.TweenValue(() => itemImage.LocalScale, scale => itemImage.LocalScale = scale,
            new Vector3(animScaleEndValue), animDuration).Eased(animEase).Looped(2, LoopStyle.Yoyo);
    }

    public void ClearSlot()
    {
        CraftingBlueprint = null;
        (itemImage.Texture, itemImage.Color) = (null, Color.Clear);
        progressImage.FillAmount = 0;
        ElapsedSeconds = 0;
        Style = Theme.Slot(null);
        Clicked.Clear();
        UpdateElement();
    }

    public void UpdateProgress(float seconds)
    {
        if (CraftingBlueprint is not { } blueprint)
            return;
        ElapsedSeconds += seconds;
        var ready = CheckIfReady();
        // Readiness is tested first, so a BuildSeconds of 0 is never divided by; 30 seconds of 120
        // fill 0.25.
        progressImage.FillAmount = ready ? 1 : (float)(ElapsedSeconds / blueprint.BuildSeconds);
        progressImage.Filling = Theme.Glossy(ready ? readyColor : inprogressColor);
    }

    public bool CheckIfReady() => CraftingBlueprint is { } blueprint && blueprint.BuildSeconds <= ElapsedSeconds;

    /// <summary>
    /// Reads the slot's place among its siblings at the time of the call, index 0 giving "1", so
    /// call it again after slots move.
    /// </summary>
    public void UpdateElement() => orderNumberText.Text = $"{SiblingIndex + 1}";

    protected override float MeasureWidth() => 76;
}
