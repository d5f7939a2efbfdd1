/*
 * Builds the guidebook's widgets and fills the fields that the rest of the menu works with. Layout
 * makes the window and calls TopicLayout and BigViewLayout, which assign topicView and bigView on
 * the way, so Layout has to run before Initialize touches any of them. The page and the enlarged
 * picture each get a FramePlayer of their own.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Quests;

public sealed partial class GuidebookMenu
{
    /// <summary>
    /// A 16 to 9 shape; Picture multiplies both sides by its scale, so the shape holds at any size.
    /// </summary>
    const float PictureWidth = 560, PictureHeight = 315;

    Button closeButton = null!;
    GuidebookBigView bigView = null!;
    GuidebookTopicView topicView = null!;
    /// <summary>
    /// BuildTableOfContents puts the category blocks in this column.
    /// </summary>
    Widget contentParent = null!;

    public Template categoryPrefab { get; init; } = GuidebookCategory.Template;

    public GuidebookTopicView TopicView => topicView;
    public GuidebookBigView BigView => bigView;

    /// <summary>The contents down the left, the page on the right, and the enlarged picture over them both.</summary>
    protected override Widget Layout()
    {
        var window = Window("Guidebook", onClose: Hide,
            Row(
                Well(Scroll(contentParent = Column().Spaced(Theme.WideGap).Named("Contents"))).Wide(320).Tall(470),
                TopicLayout()).Spaced(Theme.WideGap),
            Palette.Denim);
        // Kept because Initialize clears this button's listeners and binds it to Hide anew.
        closeButton = window.CloseButton;
        // The enlarged picture comes second in the stack so that it lies over the window.
        return Stack(window.Floating(Anchor.Fill), BigViewLayout().Floating(Anchor.Fill));
    }

    Widget TopicLayout()
    {
        Label title, description, numbering;
        Image still, video;
        TextButton enlarge, backward, forward;
        Widget graphic, buttons;
        // Made ahead of the widgets so that it can be attached to the video image inside the
        // expression below.
        var player = new FramePlayer();
        var view = Column(
                title = Text(style: Theme.Heading),
                graphic = Stack(
                    still = Picture(),
                    video = Picture().With(player),
                    enlarge = IconButton("Enlarge", Icons.Search).Floating(Anchor.BottomRight, 10)),
                description = Text(style: Theme.Body).Wide(PictureWidth),
                Spacer(),
                buttons = Row(
                        backward = IconButton("Previous page", Icons.ChevronLeft),
                        numbering = Text(style: Theme.Heading with { Wrap = false }),
                        forward = IconButton("Next page", Icons.ChevronRight))
                    .Spaced(Theme.WideGap).Aligning(Anchor.Center).Named("Page buttons"))
            .Spaced(Theme.Gap).Aligning(Anchor.Top).Wide(PictureWidth).Tall(470);
        // Set only now, since the image did not exist when the player was made.
        player.targetImage = video;
        // The view gets every widget it drives here; the still and the video share one stack, and
        // ShowPage switches on the one that the page needs.
        topicView = new GuidebookTopicView
        {
            pageVideoPlayer = player,
            pageTitleText = title,
            pageDescriptionText = description,
            pageNumberingText = numbering,
            pageImageView = still,
            pageVideoImage = video,
            enlargeButton = enlarge,
            backwardButton = backward,
            forwardButton = forward,
            buttonsParent = buttons,
            graphicParent = graphic,
        };
        return view.With(topicView);
    }

    Widget BigViewLayout()
    {
        Image still, video;
        TextButton close;
        // A second player leaves the page's own one paused at its frame, ready to go on when the
        // overlay closes.
        var player = new FramePlayer();
        var view = Stack(
            new Box(Theme.Backdrop).Floating(Anchor.Fill),
            Card(Stack(
                    still = Picture(1.8f),
                    video = Picture(1.8f).With(player),
                    close = IconButton("Close picture", Icons.Close, kind: Theme.Danger).Floating(Anchor.TopRight, -14)))
                .Anchored(Anchor.Center));
        view.IsModal = true;
        player.targetImage = video;
        bigView = new GuidebookBigView
        {
            visualParent = view,
            closeButton = close,
            videoPlayer = player,
            image = still,
            videoImage = video,
        };
        // Starts hidden; GuidebookBigView.Show switches it on.
        return view.Named("Enlarged picture").With(bigView).Set(it => it.Active = false);
    }

    /// <summary>
    /// At the scale of 1.8 used for the overlay, 560 by 315 becomes 1008 by 567.
    /// </summary>
    static Image Picture(float scale = 1) =>
        new Image { Radius = 14, Color = Color.White }.Sized(PictureWidth * scale, PictureHeight * scale);
}
