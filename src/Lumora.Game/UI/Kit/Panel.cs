using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>A cream panel with its title on a ribbon across the top edge.</summary>
public sealed class Panel : Box
{
    internal const float RibbonHeight = 50;

    internal Panel(Markup title, Color color) : base(Theme.Panel)
    {
        Title = Kit.Text(title, Theme.Lettering(Theme.Darker(color), 25) with { ShrinkTo = 16, Ellipsis = true });
        Padding = new Insets(Theme.WideGap, RibbonHeight / 2 + 16, Theme.WideGap, Theme.WideGap + Style.Lip);
        Margin = new Insets(0, RibbonHeight / 2, 0, 0);
        TitleRibbon = Add(new Ribbon(color).With(Title).Tall(RibbonHeight).Floating(Anchor.Top, new(56, -RibbonHeight / 2, 56, 0)));
    }

    public Label Title { get; }

    /// <summary>The band that carries the title, which nothing laid over the menus may hide.</summary>
    public Widget TitleRibbon { get; }

    /// <summary>How far the ribbon's tails reach out beyond each end of its band.</summary>
    public static float TailReach => Ribbon.TailReach;

    /// <summary>A band with a swallow's tail folded behind each end.</summary>
    sealed class Ribbon : Box
    {
        static readonly VectorImage Tail = new("Ribbon tail", """
            <svg xmlns="http://www.w3.org/2000/svg" width="48" height="36">
              <path d="M46 2H3L14 18L3 34H46Z" fill="white" stroke="white" stroke-width="4" stroke-linejoin="round"/>
            </svg>
            """);

        readonly Color _tailColor;

        internal static float TailReach => Tail.Width * 0.6f;

        public Ribbon(Color color) : base(Theme.Coloured(color).Style.Box with { Radius = 12 })
        {
            _tailColor = Color.Lerp(color, Theme.Darker(color), 0.6f);
            Padding = new Insets(28, 0, 28, Style.Lip);
            MinSize = new Vector2(160, 0);
        }

        protected override void Paint(Painter painter)
        {
            var tail = new Rect(-TailReach, Size.Y - Tail.Height + 4, Tail.Width, Tail.Height);
            var style = new ImageStyle { Tint = _tailColor };
            painter.Image(tail, Tail, style);
            painter.Image(tail with { X = Size.X - tail.Right }, Tail, style with { MirrorX = true });
            base.Paint(painter);
        }
    }
}
