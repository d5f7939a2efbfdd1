using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

/// <summary>The store: products paid in Zelli, and gem packs for money at a stand-in store that takes none.</summary>
public sealed class IAPStoreMenu : Menu<IAPStoreMenu>
{
    Button closeButton = null!;

    /// <summary>Authored: the products paid in Zelli, in their order on the shelf.</summary>
    public IReadOnlyList<ZelliIAPScriptableObject> zelliProducts { get; set; } = [];

    /// <summary>Authored: the products for money.</summary>
    public IReadOnlyList<FiatIAPScriptableObject> fiatProducts { get; set; } = [];

    public static void Show() => Open();

    public static void Hide() => Close();

    protected override Widget Layout()
    {
        var window = Window("Store", onClose: null,
            Column(
                Row(Text("Zelli Shop", Theme.Heading), Spacer(), CurrencyView.Build(CurrencyType.Zelli))
                    .Aligning(Anchor.Center),
                Row(zelliProducts.Select(ZelliIAP.Build)).Spaced(Theme.Gap),
                Divider(),
                Text("Gem Packs", Theme.Heading),
                Row(Icon(Icons.Info, 22, Palette.Denim), Text(StandInStore.Notice, Theme.Hint)).Spaced(6),
                Row(fiatProducts.Select(FiatIAP.Build)).Spaced(Theme.Gap))
                .Spaced(Theme.Gap), Palette.Coral);
        closeButton = window.CloseButton;
        closeButton.Active = true;
        return window;
    }

    protected override void OnStart() => closeButton.Clicked.Listen(WhileAlive, Close);
}
