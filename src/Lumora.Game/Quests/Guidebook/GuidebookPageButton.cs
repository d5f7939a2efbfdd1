using Lumora.Engine.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Quests;

/// <summary>A topic's button in the table of contents, numbered by its place in its category.</summary>
public sealed class GuidebookPageButton : Component
{
    public required Label text;
    public required Button button;

    public static Template Template { get; } = new("Guidebook Topic Button", () =>
    {
        var button = Button("");
        return button.Wide(270).With(new GuidebookPageButton { text = button.Label, button = button });
    });

    /// <summary>The topic that the button opens.</summary>
    public GuidebookTopic? Topic { get; private set; }

    public void Setup(GuidebookTopic guidebookTopic, Action<GuidebookTopic> callback)
    {
        Topic = guidebookTopic;
        text.Text = string.Format("{0}. {1}", Node.SiblingIndex + 1, guidebookTopic.Label);
        button.Clicked.Clear();
        button.Clicked.Listen(() => callback(guidebookTopic));
    }
}
