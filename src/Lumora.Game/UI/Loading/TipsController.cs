using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.UI;

/// <summary>Puts a gameplay tip, drawn at random from the catalogue's tips, on the loading overlay.</summary>
public sealed class TipsController : Component
{
    public Label tipText = null!;

    /// <summary>The tips to draw from; the catalogue's when none are set here.</summary>
    public IReadOnlyList<TipDataAsset>? tips;

    public void ShowTip()
    {
        var all = tips ?? MasterCatalogManager.Instance.IfAlive()?.MasterCatalog.tipDataAssets ?? [];
        tipText.Active = all.Count > 0;
        if (all.Count > 0)
            tipText.Text = all[Chance.Range(0, all.Count)].TipText;
    }
}
