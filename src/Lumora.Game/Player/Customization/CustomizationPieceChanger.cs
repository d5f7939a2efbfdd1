/*
 * Puts a piece's mesh and material on the renderer, then has the manager raise its blend shape
 * check. The changers initialized with that manager listen for it, because a new piece in one slot
 * can complete or break a pairing in another. Initialize must come before ChangePiece, or no check
 * runs.
 */
namespace Lumora.Game.Players;

/// <summary>Shows the piece of one outfit slot on a character, with the blend shapes that its pairings call for.</summary>
public sealed class CustomizationPieceChanger(CustomizationPieceType type) : Component
{
    public CustomizationPieceType CustomizationPieceType { get; } = type;

    /// <summary>By default the one beside it.</summary>
    public SkinnedPieceRenderer? MySkinnedMeshRenderer
    {
        // Looked up on first use and then kept; while none is found, each read looks again.
        get => field ??= Node.Get<SkinnedPieceRenderer>();
        set;
    }

    CustomizationPieceAsset? _asset;
    BlendShapeInfo? _blendShapeInfo;
    CharacterCustomizationManager? _manager;

    public CustomizationPieceAsset? Asset => _asset;

    protected override void OnDestroy()
    {
        if (_manager != null)
            _manager.OnBlendShapeCheck -= CheckBlendShapeStatus;
    }

    public void Initialize(CharacterCustomizationManager manager)
    {
        // A repeated Initialize would otherwise subscribe twice and run each check twice.
        if (_manager != null)
            _manager.OnBlendShapeCheck -= CheckBlendShapeStatus;
        _manager = manager;
        manager.OnBlendShapeCheck += CheckBlendShapeStatus;
    }

    public void ChangePiece(CustomizationPieceAsset piece, BlendShapeInfo? blendShapeInfo)
    {
        (_asset, _blendShapeInfo) = (piece, blendShapeInfo);
        if (MySkinnedMeshRenderer is { } renderer)
        {
            // Setting the mesh zeroes the renderer's weights, so the check has to come after it.
            renderer.sharedMesh = piece.Mesh;
            if (piece.Material != null)
                renderer.sharedMaterial = piece.Material;
        }
        // The manager records the new id among the worn ones before it calls here, so the check
        // already counts this piece.
        _manager?.InvokeBlendShapeCheck();
    }

    /// <summary>Raises each blend shape that a pairing of the shown piece asks for, and lowers the others.</summary>
    public void CheckBlendShapeStatus()
    {
        if (_asset?.Mesh is not { BlendShapeCount: > 0 } mesh || MySkinnedMeshRenderer is not { } renderer)
            return;

        // One flag for each weight the renderer holds. If only a pairing with index 1 finds its
        // partner worn, the weights become 0 and 100; a mesh with one shape gets just the 0.
        var flags = new bool[2];
        if (_blendShapeInfo != null && _manager?.WornPieceIds is { } worn)
        {
            foreach (var pairing in _blendShapeInfo.ActivateBlendShapeWhenPairedWithInfo)
            {
                if (flags[0] && flags[1])
                    break;
                if (pairing.BlendShapeIndex is 0 or 1 && worn.Contains(pairing.PairedId))
                    flags[pairing.BlendShapeIndex] = true;
            }
        }
        for (var index = 0; index < Math.Min(mesh.BlendShapeCount, flags.Length); index++)
            renderer.SetBlendShapeWeight(index, flags[index] ? 100 : 0);
    }
}
