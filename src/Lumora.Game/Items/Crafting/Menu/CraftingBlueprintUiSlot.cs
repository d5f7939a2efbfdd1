using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>One blueprint in the station's lists: its icon and title on the colour of what it makes, grey until learned.</summary>
public sealed class CraftingBlueprintUiSlot : Toggle
{
    static readonly Color NoResult = new(1, 0, 1, 1);
    static readonly Color NotLearned = new(0.5f, 0.5f, 0.5f, 1);

    readonly Image itemIconImage;
    readonly Label itemNameText;

    public CraftingBlueprintUiSlot()
    {
        Padding = new Insets(8, 6, 10, 9);
        this.With(Row(
                itemIconImage = Icon(size: 44),
                itemNameText = Text(style: Theme.Strong with { Size = 16 }).Growing())
            .Spaced(Theme.TightGap).Aligning(Anchor.Left));
    }

    public Texture? notLearnedSprite { get; init; } = Icons.Warning;
    public ItemCraftingBlueprint? Blueprint { get; private set; }
    public bool Learned { get; private set; }

    /// <summary>The colour that the entry shows, for telling learned from locked.</summary>
    public Color Background { get; private set; }

    public void Setup(ItemCraftingBlueprint blueprint, ToggleGroup group, Action<ItemCraftingBlueprint, bool, bool> callback,
        bool learned)
    {
        Changed.Clear();
        Group = group;
        Changed.Listen(on => callback(blueprint, on, learned));
        Interactable = true;
        Show(blueprint, learned);
    }

    /// <summary>Shown only, as learned: the upgrade menu lists what a level brings so.</summary>
    public void SetupDummy(ItemCraftingBlueprint blueprint)
    {
        Changed.Clear();
        Interactable = false;
        Show(blueprint, learned: true);
    }

    /// <summary>Sets the opposite first, so that the change handlers always run.</summary>
    public void Toggle(bool on)
    {
        IsOn = !on;
        IsOn = on;
    }

    void Show(ItemCraftingBlueprint blueprint, bool learned)
    {
        (Blueprint, Learned) = (blueprint, learned);
        itemNameText.Text = Markup.Plain(blueprint.Title);
        if (blueprint.Items.Count == 0)
        {
            Paint(NoResult);
            return;
        }
        itemIconImage.Texture = learned ? blueprint.Icon : notLearnedSprite;
        itemIconImage.Color = learned ? Color.White : Palette.Taupe;
        Paint(learned ? Theme.Grades[(int)blueprint.Items[0].Rarity] : NotLearned);
    }

    void Paint(Color color)
    {
        Background = color;
        Style = Theme.Slot(color);
    }

    protected override void PaintContent(Painter painter)
    {
        painter.PushAlpha(OnAmount);
        painter.Box(LocalArea.Grown(6 - 4 * OnAmount), Theme.SlotFrame);
        painter.Pop();
    }
}
