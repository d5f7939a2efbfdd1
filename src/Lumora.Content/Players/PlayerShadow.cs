using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Players;

/// <summary>The soft round shadow on the ground under every avatar, local or not.</summary>
public static class PlayerShadow
{
    static readonly Material Shade = new("Blob Shadow")
    {
        Unlit = true,
        Blending = Blending.Alpha,
        Tint = Palette.Ink.WithAlpha(0.28f),
    };

    // Seen from above only: its rim, a centimetre high, and its underside would cost three times its face.
    static readonly Model Disc = new("Blob Shadow", () =>
        Cylinder(0.42f, 0.01f, sides: 16).Keep((_, normal) => normal.Y > 0.9f).Painted(Palette.Ink));

    /// <summary>Goes under the avatar's root, which it follows.</summary>
    public static Node Build()
    {
        var sprite = new Node("Shadow Sprite").At(0, 0.03f, 0)
            .With(new MeshRenderer(Disc.Mesh, Shade) { CastsShadow = false });
        return new Node("Blob Shadow").With(sprite, new BlobShadowController
        {
            maxRaycastDistance = 4,
            raycastOriginAdd = new(0, 0.5f, 0),
            hitMask = GameLayers.Default | GameLayers.Ground,
            spriteObject = sprite,
        });
    }
}
