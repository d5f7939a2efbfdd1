/*
 * Holds the one asset that a list row stands for and shows its name. The Initialize overload that
 * is called decides the kind, and a click hands the asset to the matching load method of the scene
 * controller.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Players;
using Scene = Lumora.Game.Players.CharacterCustomizationSceneController;

namespace Lumora.Game.Tools;

/// <summary>A row of the load list, which opens its outfit or archetype.</summary>
public sealed class LoadSelectionItem(Button button, Label labelName) : Component
{
    ArchetypeAsset? _archetypeAsset;
    CharacterCustomizationAsset? _characterCustomizationAsset;

    public Label LabelName { get; } = labelName;

    protected override void OnStart() => button.Clicked.Listen(WhileAlive, ButtonClicked);

    public void Initialize(ArchetypeAsset archetype)
    {
        _archetypeAsset = archetype;
        LabelName.Text = Markup.Plain(archetype.ArchetypeName);
    }

    public void Initialize(CharacterCustomizationAsset character)
    {
        _characterCustomizationAsset = character;
        LabelName.Text = Markup.Plain(character.Name);
    }

    /// <summary>
    /// The archetype is tested first, so it wins if both fields are set; a row that was never
    /// initialized ignores the click.
    /// </summary>
    public void ButtonClicked()
    {
        if (_archetypeAsset != null)
            Scene.Instance?.LoadActiveArchetypeAsset(_archetypeAsset);
        else if (_characterCustomizationAsset != null)
            Scene.Instance?.LoadActiveCharacterAsset(_characterCustomizationAsset);
    }
}
