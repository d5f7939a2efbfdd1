using Lumora.Game.Tools;

namespace Lumora.Game.Players;

// What the character designer's rows, panels and buttons call. Developers only.
public sealed partial class CharacterCustomizationSceneController
{
    public void CreateNewCharacterAsset()
    {
        ActiveCharacterCustomizationAsset = new CharacterCustomizationAsset { Catalog = ClothesCatalog };
        State = EditorState.CharacterCreation;
        OnForceUpdate?.Invoke();
    }

    public void CreateNewArchetypeAsset()
    {
        ActiveArchetypeAsset = new ArchetypeAsset { Catalog = ClothesCatalog };
        State = EditorState.ArchetypeCreation;
        OnForceUpdate?.Invoke();
    }

    public void LoadActiveArchetypeAsset(ArchetypeAsset archetype)
    {
        State = EditorState.Sort;
        ActiveArchetypeAsset = archetype;
        ActiveCharacterCustomizationAsset = null;
        Cycler.LoadNextUncategorizedCustomization();
        OnForceUpdate?.Invoke();
        AssetTypeSelectionPanel.Active = false;
        LoadSelectionPanel.Active = true;
    }

    /// <summary>Locks the slot to the piece, or unlocks it if it was; whether it is locked to it now.</summary>
    public bool LockPiece(CustomizationPieceType slot, string id)
    {
        if (ActiveArchetypeAsset is not { } archetype)
            return false;

        var rule = archetype.PieceSlotInfos[(int)slot];
        rule.LockedPiece = rule.LockedPiece == id ? "" : id;
        return rule.LockedPiece == id;
    }

    /// <summary>Leaves the piece out of the slot, or lets it back in; whether it is left out now.</summary>
    public bool ExcludePiece(CustomizationPieceType slot, string id)
    {
        if (ActiveArchetypeAsset is not { } archetype)
            return false;

        var excluded = archetype.PieceSlotInfos[(int)slot].ExcludedPieces;
        if (!excluded.Remove(id))
            excluded.Add(id);
        return excluded.Contains(id);
    }

    public void ToggleAssetTypeSelectionPanel(bool show, Tools.AssetTypeSelectionPanel.FunctionType functionType)
    {
        if (show)
            AssetTypeSelectionPanel.Require<AssetTypeSelectionPanel>().Initialize(functionType);
        AssetTypeSelectionPanel.Active = show;
    }

    public void NewButtonClicked() => ToggleAssetTypeSelectionPanel(true, Tools.AssetTypeSelectionPanel.FunctionType.New);

    public void LoadButtonClicked() => ToggleAssetTypeSelectionPanel(true, Tools.AssetTypeSelectionPanel.FunctionType.Load);

    public void SaveButtonClicked()
    {
        _name = NameField.Text;
        switch (State)
        {
            case EditorState.CharacterCreation:
                TrySaveNewCharacterAsset();
                break;
            case EditorState.ArchetypeCreation:
                TrySaveNewArchetypeAsset();
                break;
            case EditorState.Sort:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(State), State, null);
        }
    }

    /// <summary>Takes the name for a new outfit; the outfit itself is kept only as long as the scene.</summary>
    public void TrySaveNewCharacterAsset() => TakeName(CharacterCatalog.CheckExistingAsset(_name));

    public void TrySaveNewArchetypeAsset() => TakeName(ArchetypeCatalog.CheckExistingAsset(_name));

    public void ToggleNamePanel(bool show) => NamePanel.Active = show;

    public void ForceUpdateRequest() => OnForceUpdate?.Invoke();

    public void UpdateActiveCharacterCustomizationAsset(CustomizationPieceAsset piece) =>
        ActiveCharacterCustomizationAsset?.ChangePart(piece);

    void TakeName(bool taken)
    {
        if (taken)
            return;

        _name = NameField.Text = "";
        NamePanel.Active = false;
    }
}
