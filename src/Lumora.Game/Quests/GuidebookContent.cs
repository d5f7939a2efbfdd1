using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>The guidebook: its categories of topics, in order.</summary>
public sealed class GuidebookContent
{
    public IReadOnlyList<GuidebookCategoryData>? GuidebookCategories { get; init; }
}

/// <summary>One category of the guidebook.</summary>
public sealed record GuidebookCategoryData(string categoryTitle, IReadOnlyList<GuidebookTopic> topics)
{
    public string CategoryTitle => categoryTitle;
    public IReadOnlyList<GuidebookTopic> Topics => topics;
}

/// <summary>One topic of the guidebook, with its pages; a topic has at least one.</summary>
public sealed class GuidebookTopic : ScriptableObjectWithGuid
{
    public string title { get; init; } = "";
    public IReadOnlyList<GuidebookPage> pages { get; init; } = [];

    public string Title => title;
    public IReadOnlyList<GuidebookPage> Pages => pages;

    /// <summary>What the table of contents calls it: its title, or its first page's when it has none.</summary>
    public string Label => title != "" ? title : pages.Count > 0 ? pages[0].Title : "";
}

/// <summary>One page of a topic: its title and words, and a moving picture or a still one.</summary>
public sealed class GuidebookPage
{
    public string title { get; init; } = "";

    /// <summary>Where the moving picture is, for <see cref="FramePlayer"/>; empty for none.</summary>
    public string videoUrl { get; init; } = "";

    public string description { get; init; } = "";

    Lazy<Texture?>? _stillImage;

    public Texture? stillImage { get => _stillImage?.Value; init => _stillImage = new(value); }

    /// <summary>Makes the still picture the first time that the page is shown, so that the book's pictures take no
    /// memory before somebody reads it.</summary>
    public Func<Texture?> stillImageSource { init => _stillImage = new(value); }

    public string Title => title;
    public string VideoUrl => videoUrl;
    public string Description => description;
    public Texture? StillImage => stillImage;
    public bool HasVideo => videoUrl != "";
}
