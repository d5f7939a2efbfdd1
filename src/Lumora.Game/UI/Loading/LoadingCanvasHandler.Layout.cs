using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

public sealed partial class LoadingCanvasHandler
{
    const float SpinPerSecond = 4;
    const float TipLift = 56;

    Widget parent = null!;
    Image _spinner = null!;

    public TipsController tipsController { get; private set; } = null!;

    /// <summary>The overlay's node, to be placed in the main scene, above menus and below dialogs.</summary>
    public static Node Build() =>
        new Node("Loading Overlay").With(new Canvas { SortingOrder = UiOrder.Loading }, new LoadingCanvasHandler());

    protected override void Update()
    {
        if (IsShowing)
            _spinner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -(float)Time.RealNow * SpinPerSecond);
    }

    Widget Layout()
    {
        Label tip, message;
        // The word and its line in the middle, the tip low down, where the eye goes once it has read them.
        parent = new Box(new BoxStyle(Palette.Lagoon) { FillBottom = Palette.DeepSea }).With(
            Column(
                _spinner = Icon(Icons.Spinner, 64, Palette.Foam),
                Text("Loading", Theme.Lettering(Palette.DarkWood, 44)),
                (message = Text(style: Theme.Overlay with { Color = Palette.Foam, Alignment = TextAlignment.Center }))
                    .AtMost(width: 720))
                .Aligning(Anchor.Center).Spaced(Theme.WideGap).Anchored(Anchor.Center),
            Plate(Row(Badge("Tip", Palette.Teal), tip = Text(style: Theme.Body with { Wrap = true }).Growing())
                .Aligning(Anchor.LeftEdge)).AtMost(width: 760).Anchored(Anchor.Bottom, new(0, 0, 0, TipLift)));
        parent.BlocksPointer = true;
        parent.IsModal = true;
        // On the handler's node, which stays active, so that the line keeps changing from one show to the next.
        Node.Add(new LoadingMessageRandomizer { loadingText = message });
        tipsController = parent.Add(new TipsController { tipText = tip });
        return parent;
    }
}
