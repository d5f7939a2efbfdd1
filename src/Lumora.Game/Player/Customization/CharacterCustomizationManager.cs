using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>
/// Dresses a character in an outfit, slot by slot, and keeps the pairing blend shapes right. A player's character
/// also follows the outfit edits on the bus, and the one that the player is editing saves them.
/// </summary>
public sealed class CharacterCustomizationManager : Component
{
    readonly Dictionary<CustomizationPieceType, CustomizationPieceChanger> _slotDictionary = [];
    readonly string[] _wornPieceIds = [.. OutfitHash.Slots.Select(_ => "")];

    CharacterCustomizationAsset? _asset;
    bool _playerCharacter;
    string _userId = "";

    /// <summary>The outfit worn when nothing else is given.</summary>
    public CharacterCustomizationAsset? Asset
    {
        get => _asset;
        init => _asset = value;
    }

    /// <summary>The catalogue of the outfits built for players.</summary>
    public ClothesCatalog? DefaultCatalog { get; init; }

    public BlendShapeInfoAsset? blendShapeInfoAsset { get; init; }

    public List<CustomizationPieceChanger> CustomizationSlots { get; private set; } = [];

    public event Action? OnBlendShapeCheck;

    /// <summary>
    /// The player's character that saves their edits: the one last set up for them. Every other model of the same
    /// player (a start menu's, say) follows the edits too, but saving them there as well would race the saves.
    /// </summary>
    public static CharacterCustomizationManager? ActiveCharacter { get; private set; }

    /// <summary>The id worn in each slot, by slot.</summary>
    public IReadOnlyList<string> WornPieceIds => _wornPieceIds;

    public bool IsPlayerCharacter => _playerCharacter;
    public string UserId => _userId;

    public void Initialize(bool playerCharacter, CharacterCustomizationAsset? asset, string userId,
        string? customizationHash)
    {
        CustomizationSlots = [.. Node.GetAllInChildren<CustomizationPieceChanger>(includeInactive: true)
            .OrderBy(slot => slot.CustomizationPieceType)];
        if (playerCharacter)
        {
            (_playerCharacter, _userId) = (true, userId);
            var hash = string.IsNullOrEmpty(customizationHash)
                ? CharacterManager.Instance.IfAlive()?.DefaultPlayerOutfit?.Hash ?? ""
                : customizationHash;
            _asset = new CharacterCustomizationAsset { Catalog = DefaultCatalog };
            _asset.SetPartInfosFromHash(hash);
        }
        else if (asset != null)
        {
            _asset = asset;
        }

        _slotDictionary.Clear();
        foreach (var slot in CustomizationSlots)
        {
            _slotDictionary[slot.CustomizationPieceType] = slot;
            slot.Initialize(this);
        }
        if (playerCharacter)
        {
            StopListening();
            EventManager.StartListening(Events.CustomizationPieceChanged, CustomizationPieceChangeEvent);
            EventManager.StartListening(Events.CustomizationHashChanged, CustomizationHashChangeEvent);
            if (userId == LocalPlayerId)
                ActiveCharacter = this;
        }
        if (_asset != null)
            ParseHash(_asset);
    }

    /// <summary>Makes the outfit the one worn, and dresses every slot from its hash.</summary>
    public void ParseHash(CharacterCustomizationAsset asset)
    {
        _asset = asset;
        OutfitHash.Split(asset.Hash).CopyTo(_wornPieceIds, 0);
        if (asset.Catalog is not { } catalog)
            return;

        foreach (var slot in OutfitHash.Slots)
        {
            var pieces = catalog.GetAssetListByType(slot);
            pieces.RemoveAll(piece => piece == null);
            ChangePiece(OutfitHash.Resolve(pieces, _wornPieceIds[(int)slot]));
        }
    }

    public void ChangePiece(CustomizationPieceAsset? piece)
    {
        if (piece == null)
            return;

        _wornPieceIds[(int)piece.CustomizationPieceType] = piece.Id;
        if (!_slotDictionary.TryGetValue(piece.CustomizationPieceType, out var slot))
            return;
        try
        {
            var pairing = blendShapeInfoAsset?.BlendShapeInfos.FirstOrDefault(info => info.PartId == piece.Id);
            slot.ChangePiece(piece, pairing);
        }
        catch (Exception error)
        {
            // One slot that cannot be dressed leaves the others dressed.
            Log.Warning($"{this} could not put on \"{piece.Id}\": {error.Message}");
        }
    }

    public string GetHash() => _asset?.Hash ?? "";

    public void InvokeBlendShapeCheck() => OnBlendShapeCheck?.Invoke();

    protected override void OnDestroy()
    {
        if (_playerCharacter)
            StopListening();
        if (ActiveCharacter == this)
            ActiveCharacter = null;
    }

    void CustomizationPieceChangeEvent(object? payload)
    {
        if (payload is not CustomizationPieceChangeEvent change || change.playerId != _userId || _asset == null)
            return;

        ChangePiece(change.part);
        _asset.ChangePart(change.part);
        if (ActiveCharacter == this)
            PlayerManager.Instance.IfAlive()?.SaveOutfit(_asset.Hash);
    }

    void CustomizationHashChangeEvent(object? payload)
    {
        if (payload is not string hash || _userId != LocalPlayerId || _asset == null)
            return;

        if (ActiveCharacter == this)
            PlayerManager.Instance.IfAlive()?.SaveOutfit(hash);
        _asset.SetPartInfosFromHash(hash);
        ParseHash(_asset);
    }

    static string LocalPlayerId => PlayerManager.Instance.IfAlive()?.Player?.Id ?? "";

    void StopListening()
    {
        EventManager.StopListening(Events.CustomizationPieceChanged, CustomizationPieceChangeEvent);
        EventManager.StopListening(Events.CustomizationHashChanged, CustomizationHashChangeEvent);
    }
}
