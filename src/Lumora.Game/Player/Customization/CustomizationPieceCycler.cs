using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>Holds where each slot stands in the catalogue, and steps a slot on to the next piece.</summary>
public sealed class CustomizationPieceCycler : Component
{
    /// <summary>How many more moves may pass over hidden pieces before a hidden one is taken all the same.</summary>
    const int HiddenSkips = 5;

    readonly int[] _idArray = new int[OutfitHash.Slots.Count];
    ClothesCatalog? _catalog;

    public static CustomizationPieceCycler? Instance { get; private set; }

    /// <summary>By default the scene's catalogue.</summary>
    public ClothesCatalog? Catalog
    {
        get => _catalog ??= CharacterCustomizationSceneController.Instance?.ClothesCatalog;
        init => _catalog = value;
    }

    public CharacterCustomizationManager? CustomizationManager { get; set; }

    /// <summary>The generated outfit that the designer is judging.</summary>
    public string CurrentHash { get; private set; } = "";

    public Label? HashLabel { get; set; }
    public Widget? ApproveModeParent { get; set; }
    public Widget? CustomizationModeParent { get; set; }
    public Label? ApprovedCounterLabel { get; set; }
    public Label? DisapprovedCounterLabel { get; set; }
    public Label? RemainingCounterLabel { get; set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public int GetActivePieceIndex(CustomizationPieceType slot) => _idArray[(int)slot];

    public string GetActivePieceName(CustomizationPieceType slot) => GetActivePieceIndex(slot).ToString();

    public string GetActivePieceId(CustomizationPieceType slot) =>
        Pieces(slot) is { Count: > 0 } pieces ? pieces[Math.Clamp(_idArray[(int)slot], 0, pieces.Count - 1)]!.Id : "";

    /// <summary>What the player reads for the slot's current piece: its name, or its id where it has none.</summary>
    public string GetActivePieceDisplayName(CustomizationPieceType slot)
    {
        var id = GetActivePieceId(slot);
        var piece = Pieces(slot)?.Find(piece => piece?.Id == id);
        return string.IsNullOrWhiteSpace(piece?.DisplayName) ? id : piece.DisplayName;
    }

    public int GetPieceIndexById(CustomizationPieceType slot, string id) =>
        Pieces(slot)?.FindIndex(piece => piece?.Id == id) ?? -1;

    /// <summary>Steps one slot, dresses the character, and tells the player's outfit of the edit.</summary>
    public void ChangePiece(CustomizationPieceType slot, int step)
    {
        if (Pieces(slot) is not { Count: > 0 } pieces)
            return;

        var index = _idArray[(int)slot];
        for (var move = 0; move <= HiddenSkips; move++)
        {
            index = index + step >= pieces.Count ? 0 : index + step < 0 ? pieces.Count - 1 : index + step;
            if (!pieces[index]!.Hidden)
                break;
        }
        var piece = pieces[index]!;
        CustomizationManager?.ChangePiece(piece);
        var playerId = PlayerManager.Instance.IfAlive()?.Player?.Id ?? "";
        EventManager.TriggerEvent(Events.CustomizationPieceChanged, new CustomizationPieceChangeEvent(piece, playerId));
        _idArray[(int)slot] = index;
        CharacterCustomizationSceneController.Instance?.ActiveCharacterCustomizationAsset?.ChangePart(piece);
    }

    /// <summary>
    /// Stands every slot on the piece that the character shows for the hash, and shows it, without telling the
    /// player's outfit: opening the scene is no edit, and saving it would overwrite the outfit with what was read.
    /// </summary>
    public void SetCustomizationFromHash(string hash)
    {
        if (HashLabel != null)
            HashLabel.Text = Markup.Plain(CurrentHash);
        var ids = OutfitHash.Split(hash);
        foreach (var slot in OutfitHash.Slots)
        {
            if (Pieces(slot) is not { Count: > 0 } pieces)
                continue;

            // An unknown id dresses the slot in its first piece, so that is where the slot stands.
            var index = Math.Max(GetPieceIndexById(slot, ids[(int)slot]), 0);
            _idArray[(int)slot] = index;
            CustomizationManager?.ChangePiece(pieces[index]);
        }
    }

    // The designer's review of generated outfits.

    public void SetApproveMode()
    {
        ApproveModeParent?.Active = true;
        CustomizationModeParent?.Active = false;
        LoadNextUncategorizedCustomization();
    }

    public void SetCustomizationMode()
    {
        ApproveModeParent?.Active = false;
        CustomizationModeParent?.Active = true;
    }

    public void LoadNextUncategorizedCustomization()
    {
        if (CharacterCustomizationSceneController.Instance?.ActiveArchetypeAsset is not { } archetype)
            return;

        if (archetype.GeneratedCustomizationHashes.Count == 0)
        {
            // Nothing stays under review, so that no verdict falls on an outfit already judged.
            Log.Warning("There is no generated outfit left to review.");
            CurrentHash = "";
            HashLabel?.Text = Markup.Plain("Every outfit has been judged.");
        }
        else
        {
            CurrentHash = archetype.GeneratedCustomizationHashes[0];
            SetCustomizationFromHash(CurrentHash);
        }
        Count(ApprovedCounterLabel, "Approved", archetype.ApprovedCustomizationHashes);
        Count(DisapprovedCounterLabel, "Disapproved", archetype.DisapprovedCustomizationHashes);
        Count(RemainingCounterLabel, "Remaining", archetype.GeneratedCustomizationHashes);
        CharacterCustomizationSceneController.Instance.ForceUpdateRequest();
    }

    public void ApproveCustomization() => Judge(archetype => archetype.ApprovedCustomizationHashes);

    public void DisapproveCustomization() => Judge(archetype => archetype.DisapprovedCustomizationHashes);

    void Judge(Func<Tools.ArchetypeAsset, List<string>> verdicts)
    {
        if (CharacterCustomizationSceneController.Instance?.ActiveArchetypeAsset is not { } archetype
            || !archetype.GeneratedCustomizationHashes.Contains(CurrentHash))
            return;

        verdicts(archetype).Add(CurrentHash);
        archetype.GeneratedCustomizationHashes.Remove(CurrentHash);
        LoadNextUncategorizedCustomization();
    }

    List<CustomizationPieceAsset?>? Pieces(CustomizationPieceType slot)
    {
        var pieces = Catalog?.GetAssetListByType(slot);
        pieces?.RemoveAll(piece => piece == null);
        return pieces;
    }

    static void Count(Label? label, string heading, List<string> hashes)
    {
        if (label != null)
            label.Text = Markup.Plain($"{heading}\n{hashes.Count}");
    }
}
