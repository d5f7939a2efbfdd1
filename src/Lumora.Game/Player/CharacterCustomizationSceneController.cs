using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Players;

/// <summary>Sets the character creation scene up from the player's record and holds the scene's state.</summary>
public sealed partial class CharacterCustomizationSceneController : Component
{
    public enum EditorState { CharacterCreation = 0, ArchetypeCreation = 1, Sort = 2 }

    /// <summary>The scene's controller, while the scene is loaded.</summary>
    public static CharacterCustomizationSceneController? Instance { get; private set; }

    public EditorState State { get; private set; }

    protected override void OnCreate()
    {
        Instance = this;
        Node.With(new Canvas { SortingOrder = UiOrder.Hud }, Layout());
        ContinueButton.With(new CharacterCreationContinueButton(ContinueButton, NameField));
        FreeMode();
        UIManager.Instance.IfAlive()?.HideLoadingOverlay();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Sets the scene up for the local player. Their outfit comes with the outfit editor.</summary>
    public void FreeMode()
    {
        NameField.Text = PlayerManager.Instance.IfAlive()?.Player?.Name ?? "";
        State = EditorState.CharacterCreation;
    }

    /// <summary>Draws the eye to the name, which the player has still to give.</summary>
    public void BlinkCharacterName() => NamePanel.PunchScale(new Vector3(0.1f), 0.5f, vibrato: 10, elasticity: 1);
}
