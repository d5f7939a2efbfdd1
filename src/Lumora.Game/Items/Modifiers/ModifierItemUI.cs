/*
 * Shows one running modifier in the HUD and removes itself when the time is up. Build lays out the
 * tile, attaches the script and binds the modifier; Update then rewrites the time at intervals.
 * The badge only reads the lifetime, which ModifierManager.Tick lowers, so it must hold the
 * manager's own Modifier object and not a copy.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>The HUD's badge of one active modifier: the booster's picture and the time it has left.</summary>
public sealed class ModifierItemUI : Component
{
    float _intervalTimer;
    Modifier? _modifier;

    public Image icon = null!;
    public Label timer = null!, tooltipText = null!;
    public Button button = null!;
    public float updateInterval { get; set; } = 0.6f;

    /// <summary>A badge for the HUD's row, bound to the modifier.</summary>
    public static Widget Build(Modifier modifier)
    {
        var badge = new ModifierItemUI();
        Image picture;
        Label time, title;
        var tile = Tile(Row(
                picture = Icon(Icons.Energy, 40),
                Column(title = Text(style: Theme.Caption), time = Text(style: Theme.Strong with { Wrap = false }))
                    .Spaced(0))
            .Spaced(Theme.TightGap).Aligning(Anchor.Center)).Named("Booster");
        (badge.icon, badge.timer, badge.tooltipText, badge.button) = (picture, time, title, tile);
        tile.With(badge);
        badge.Initialize(modifier);
        return tile;
    }

    public void Initialize(Modifier modifier)
    {
        // Kept before the catalogue lookup, so that a booster without a catalogue item still
        // counts down and goes, only without its picture, title and press.
        _modifier = modifier;
        if (modifier.assetId == null || MasterCatalogManager.Instance.IfAlive() is not { } catalog
            || !catalog.GetItemAsset(out var item, modifier.assetId))
            return;

        icon.Texture = item.Icon ?? icon.Texture;
        tooltipText.Text = Markup.Plain(item.Title);
        ShowTime();
        button.Clicked.Listen(WhileAlive, () => ItemInfoMenu.Show(item));
    }

    protected override void Update()
    {
        _intervalTimer += Time.Delta;
        if (_intervalTimer < updateInterval)
            return;
        _intervalTimer = 0;
        ShowTime();
    }

    void ShowTime()
    {
        if (_modifier == null)
            return;
        timer.Text = Markup.Plain(SupportClass.GetSecondsAsHMS(_modifier.lifetime));
        // A modifier that ran out leaves the manager's list but keeps its last lifetime, so the
        // badge finds 0 or less at its next refresh, about 0.6 seconds later at most by default.
        if (_modifier.lifetime <= 0)
            Node.Destroy();
    }
}
