/*
 * Shows one topic page by page. Setup takes the topic's pages, binds the turning buttons and calls
 * Navigate, which moves the index and hands the page to ShowPage. ShowPage fills in the texts,
 * picks video, still or no picture, and binds the enlarge button to that page. The callback given
 * to Setup opens the enlarged picture and receives the way to resume this one.
 */
using Lumora.Engine.UI;

namespace Lumora.Game.Quests;

/// <summary>The chosen topic, one page at a time, with its picture and the buttons that turn the pages round.</summary>
public sealed class GuidebookTopicView : Component
{
    public required FramePlayer pageVideoPlayer;
    public required Label pageTitleText, pageDescriptionText, pageNumberingText;
    public required Image pageImageView, pageVideoImage;
    public required Button enlargeButton, backwardButton, forwardButton;
    public required Widget buttonsParent, graphicParent;

    Action<GuidebookPage, Action>? _enlargeCallback;
    int _currentIndex;
    IReadOnlyList<GuidebookPage> _pages = [];

    public int CurrentIndex => _currentIndex;
    /// <summary>
    /// Null only when the topic has no pages, as Navigate keeps the index within the list.
    /// </summary>
    public GuidebookPage? CurrentPage => _currentIndex < _pages.Count ? _pages[_currentIndex] : null;

    public void Setup(GuidebookTopic guidebookTopic, Action<GuidebookPage, Action> enlargeCallback)
    {
        (_currentIndex, _pages) = (0, guidebookTopic.Pages);
        // The view is reused for each topic; listeners left from the last one would turn two pages
        // at a click.
        backwardButton.Clicked.Clear();
        forwardButton.Clicked.Clear();
        buttonsParent.Active = _pages.Count > 1;
        if (_pages.Count > 1)
        {
            backwardButton.Clicked.Listen(() => Navigate(-1));
            forwardButton.Clicked.Listen(() => Navigate(1));
        }
        _enlargeCallback = enlargeCallback;
        // A step of 0 shows the first page without moving.
        Navigate(0);
    }

    /// <summary>Turns the pages by a step; past either end it comes round to the other.</summary>
    public void Navigate(int direction)
    {
        if (_pages.Count == 0)
            return;
        _currentIndex += direction;
        // With 3 pages, a step of -1 from index 0 gives -1 and so 2, and a step of 1 from index 2
        // gives 3 and so 0.
        if (_currentIndex < 0)
            _currentIndex = _pages.Count - 1;
        else if (_currentIndex >= _pages.Count)
            _currentIndex = 0;
        pageNumberingText.Text = string.Format("{0}/{1}", _currentIndex + 1, _pages.Count);
        ShowPage(_pages[_currentIndex]);
    }

    void ShowPage(GuidebookPage page)
    {
        pageTitleText.Text = page.Title;
        pageDescriptionText.Text = page.Description;
        if (page.HasVideo)
        {
            graphicParent.Active = true;
            (pageVideoImage.Active, pageImageView.Active) = (true, false);
            pageVideoPlayer.url = page.VideoUrl;
            pageVideoPlayer.Play();
        }
        else if (page.StillImage != null)
        {
            graphicParent.Active = true;
            pageImageView.Texture = page.StillImage;
            (pageImageView.Active, pageVideoImage.Active) = (true, false);
        }
        else
        {
            // Hides the enlarge button too, since it sits inside this widget.
            graphicParent.Active = false;
        }

        enlargeButton.Clicked.Clear();
        enlargeButton.Clicked.Listen(() =>
        {
            pageVideoPlayer.Pause();
            // Play goes on from the time at which Pause left the player, so the video does not
            // start over.
            _enlargeCallback?.Invoke(page, pageVideoPlayer.Play);
        });
    }
}
