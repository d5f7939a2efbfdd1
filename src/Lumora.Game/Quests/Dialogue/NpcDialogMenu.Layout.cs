/*
 * Builds the dialogue menu's row, with a portrait on each side of the column that receives the
 * speech bubbles, and fills the fields that Show and ShowNextSentence use.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Quests;

public sealed partial class NpcDialogMenu
{
    const float PortraitSize = 168;

    Image npcImageLeft = null!, npcImageRight = null!;
    Widget dialogParent = null!;

    protected override Widget Layout() => Screen(
        Row(
            (npcImageLeft = Portrait()).ParentWidget!,
            dialogParent = Column().Wide(SpeechBubbleScript.Width),
            (npcImageRight = Portrait()).ParentWidget!)
            .Aligning(Anchor.Bottom).Spaced(Theme.WideGap)
            .Anchored(Anchor.Bottom, new(0, 0, 0, 24)));

    /// <summary>A picture in a frame of its own, which shows and hides with it.</summary>
    static Image Portrait()
    {
        // The card becomes the picture's parent, which Layout and ShowPortrait rely on; it starts
        // hidden.
        var picture = Icon(size: PortraitSize);
        Card(picture).Set(frame => frame.Active = false);
        return picture;
    }

    /// <summary>
    /// A null picture hides the frame as well, which is how Show clears both sides.
    /// </summary>
    static void ShowPortrait(Image portrait, Texture? picture)
    {
        portrait.Texture = picture;
        portrait.ParentWidget!.Active = picture != null;
    }
}
