using Lumora.Engine.UI;
using Lumora.Game.Quests;

namespace Lumora.Game.Tools;

/// <summary>One button for each conversation under test, in list order, each opening its dialogue.</summary>
public sealed class DebugTestConversation : Component
{
    public Widget parent { get; init; } = null!;
    public IReadOnlyList<Conversation> convosToTest { get; init; } = [];
    public Func<ConvoTestButtonScript> buttonPrefab { get; init; } = null!;

    protected override void OnStart()
    {
        foreach (var conversation in convosToTest)
        {
            var button = buttonPrefab();
            parent.Add(button.Node);
            button.Init(conversation);
        }
    }
}

/// <summary>A conversation's test button, labelled with the conversation's asset name.</summary>
public sealed class ConvoTestButtonScript : Component
{
    public Button button { get; init; } = null!;
    public Label text { get; init; } = null!;

    public void Init(Conversation conversation)
    {
        text.Text = conversation.name;
        button.Named(conversation.name);
        button.Clicked.Listen(WhileAlive, () => NpcDialogMenu.Show(conversation));
    }

    protected override void OnDestroy() => button.Clicked.Clear();
}
