/*
 * Binds an outfit button and an archetype button either to making a new asset or to opening the
 * load list for that kind. Initialize picks the pair of actions, and can be called again to change
 * them. A click also hides the panel's node, while the scene controller carries out the choice.
 */
using Lumora.Engine.UI;
using Scene = Lumora.Game.Players.CharacterCustomizationSceneController;

namespace Lumora.Game.Tools;

/// <summary>The designer's choice between an outfit and an archetype, to make anew or to open.</summary>
public sealed class AssetTypeSelectionPanel(Button characterButton, Button archetypeButton) : Component
{
    public enum FunctionType { New = 0, Load = 1 }

    Lifetime? _bound;

    public Button CharacterButton { get; } = characterButton;
    public Button ArchetypeButton { get; } = archetypeButton;

    public void Initialize(FunctionType functionType)
    {
        if (functionType is not (FunctionType.New or FunctionType.Load))
            throw new ArgumentOutOfRangeException(nameof(functionType), functionType, null);

        // Ending the last lifetime drops the earlier listeners. Without this, a panel used for New
        // and then for Load would do both on one click.
        _bound?.End();
        _bound = new Lifetime(this);
        CharacterButton.Clicked.Listen(_bound, Hide);
        ArchetypeButton.Clicked.Listen(_bound, Hide);
        if (functionType == FunctionType.New)
        {
            CharacterButton.Clicked.Listen(_bound, () => Scene.Instance?.CreateNewCharacterAsset());
            ArchetypeButton.Clicked.Listen(_bound, () => Scene.Instance?.CreateNewArchetypeAsset());
        }
        else
        {
            CharacterButton.Clicked.Listen(_bound, () => Load(Scene.EditorState.CharacterCreation));
            ArchetypeButton.Clicked.Listen(_bound, () => Load(Scene.EditorState.ArchetypeCreation));
        }
    }

    void Hide() => Node.Active = false;

    static void Load(Scene.EditorState type) =>
        Scene.Instance?.LoadSelectionPanel.Require<LoadSelectionPanel>().Initialize(type);
}
