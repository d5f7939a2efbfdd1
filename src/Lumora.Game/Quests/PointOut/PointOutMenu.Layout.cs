using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Quests;

public sealed partial class PointOutMenu
{
    const float PointerSize = 56;
    const float Margin = 12;

    Widget visualParent = null!, animationParent = null!, movingTextTransform = null!;
    Cutout cutoutImage = null!;
    Image pointer = null!;
    Label movingText = null!;

    /// <summary>The dimmed screen with its hole, the pointer, and the words; the pointer passes through them all.</summary>
    Widget Layout()
    {
        visualParent = Stack(
                cutoutImage = new Cutout { Color = Theme.Backdrop.Fill.WithAlpha(0.4f), Clearance = 10 }
                    .Floating(Anchor.Fill),
                animationParent = (pointer = Icon(Icons.ChevronDown, PointerSize, Palette.Gold))
                    .Set(it => it.OutlineWidth = 3).Set(it => it.OutlineColor = Palette.DarkWood)
                    .Floating(Anchor.TopLeft),
                movingTextTransform = Plate(movingText = Text(style: Theme.Strong))
                    .AtMost(width: 380).Floating(Anchor.TopLeft))
            .Named("Point Out");
        foreach (var widget in (Widget[])[visualParent, cutoutImage, animationParent, movingTextTransform])
            widget.BlocksPointer = false;
        return visualParent;
    }

    /// <summary>The hole and the pointer on the control, from below when it sits near the top of the screen.</summary>
    void MovePointer()
    {
        if (_currentPointOutData?.Target is not { IsActiveInHierarchy: true } target)
        {
            cutoutImage.Target = null;
            return;
        }

        cutoutImage.Target = target;
        var top = visualParent.ScreenToLocal(target.LocalToScreen(new Vector2(target.Size.X / 2, 0)));
        var bottom = visualParent.ScreenToLocal(target.LocalToScreen(new Vector2(target.Size.X / 2, target.Size.Y)));
        var below = top.Y < visualParent.Size.Y * 0.3f;
        var bob = 8 * MathF.Sin((float)Time.Now * 5);
        pointer.Texture = below ? Icons.ChevronUp : Icons.ChevronDown;
        var pointerTop = below ? bottom.Y + Margin - bob : top.Y - Margin - PointerSize + bob;
        animationParent.Margin = new Insets(top.X - PointerSize / 2, pointerTop, 0, 0);
        SetTextPosition(top.X, pointerTop, below);
    }

    /// <summary>The words on the far side of the pointer from the control, kept on the screen.</summary>
    void SetTextPosition(float centre, float pointerTop, bool below)
    {
        var size = movingTextTransform.Size;
        var x = Math.Clamp(centre - size.X / 2, Margin, Math.Max(Margin, visualParent.Size.X - size.X - Margin));
        var y = below ? pointerTop + PointerSize + Margin : pointerTop - Margin - size.Y;
        movingTextTransform.Margin = new Insets(x, y, 0, 0);
    }
}
