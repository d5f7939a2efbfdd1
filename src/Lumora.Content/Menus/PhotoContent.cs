/*
 * Supplies photo mode with its choices and draws its pictures as SVG text built from palette
 * colours. PhotoModeMenu hands the lists to the menu in one callback. Filters, poses and faces are
 * plain tables made when the class is initialised, while stickers, frames and the vignette are
 * built on first read and then kept, so later templates share the same pictures. Sticker and Frame
 * wrap fragments in a complete SVG document; Border, Holes, Leaf and Flower return fragments only,
 * which must go inside Frame, and C turns a colour into the text that all of them use.
 */
using Lumora.Engine.Painting;
using Lumora.Game;
using Lumora.Game.UI;

namespace Lumora.Content.Menus;

/// <summary>Photo mode as authored: its stickers, frames, vignette, filters, poses and faces.</summary>
public static class PhotoContent
{
    /// <summary>
    /// Each read makes a new template, but the lists behind it are shared. They are read inside the
    /// callback, so the template itself does not hold them until that callback runs, and the first
    /// run pays for building the pictures.
    /// </summary>
    public static Template PhotoModeMenu => MenuTemplate.Of<Game.Players.PhotoModeMenu>(menu =>
    {
        menu.stickerSprites = Stickers;
        menu.vignetteImage = Vignette;
        menu.filters = Filters;
        menu.frames = Frames;
        menu.poses = Poses;
        menu.expressions = Faces;
        menu.cameraInput = Players.PhotoCameraInput.Provider;
    });

    /// <summary>
    /// Each title is paired with the shader it selects. The first entry, "None", is a real shader,
    /// Unlit, and not a null, so code that walks the list needs no special case for an unfiltered
    /// picture.
    /// </summary>
    public static IReadOnlyList<(string Title, ScreenShader Shader)> Filters { get; } =
    [
        ("None", ScreenShader.Unlit),
        ("Sepia", ScreenShader.Sepia),
        ("Noir", ScreenShader.Noir),
        ("Golden Hour", ScreenShader.GoldenHour),
        ("Lagoon", ScreenShader.Lagoon),
        ("Retro", ScreenShader.Retro),
        ("Dreamy", ScreenShader.Dreamy),
    ];

    // The first of each is the character as it stands, so that a reset leaves it so.
    public static IReadOnlyList<(string Title, string State)> Poses { get; } =
    [
        ("Relaxed", "Idle_Player"),
        ("Hero", "Pose_Hero"),
        ("Dab", "Pose_Dab"),
        ("Happy Jump", "Pose_HappyJump"),
        ("Praise", "Pose_Praise"),
        ("Shrug", "Pose_Shrug"),
        ("Kiss", "Pose_Kiss"),
        ("What's That?", "Pose_WhatsThat"),
        ("Balance", "Pose_Balance"),
        ("Cackle", "Pose_Cackle"),
        ("Shock", "Pose_Shock"),
        ("Sprint", "Pose_Run"),
        ("Lounging", "Pose_Laying"),
    ];

    /// <summary>
    /// The states are plain strings that the compiler checks against nothing, and they cannot be
    /// worked out from the titles: "Sleepy" goes with "SleepIdle". Rename a state here together
    /// with the animation it names, and add new faces after the first entry, which has to stay the
    /// neutral one.
    /// </summary>
    public static IReadOnlyList<(string Title, string State)> Faces { get; } =
    [
        ("Neutral", "NeutralIdle"),
        ("Happy", "HappyIdle"),
        ("Surprised", "SurprisedIdle"),
        ("Sad", "SadIdle"),
        ("Angry", "AngryIdle"),
        ("Annoyed", "AnnoyedIdle"),
        ("Sleepy", "SleepIdle"),
    ];

    /// <summary>
    /// Keeps the first seven characters, the hash and six digits, and so drops any alpha that
    /// follows them. A see-through colour therefore comes out solid; fragments that need
    /// transparency ask for it with stroke-opacity instead.
    /// </summary>
    static string C(Color color) => color.ToString()[.."#RRGGBB".Length];

    // Each sticker has a die-cut rim of milk round its inked shape, as a paper sticker has.
    static VectorImage Sticker(string name, string shape, string details = "") => new($"Sticker {name}",
        $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128" stroke-linejoin="round" stroke-linecap="round">
          <g stroke="{C(Palette.Milk)}" stroke-width="16" fill="{C(Palette.Milk)}">{shape}</g>
          <g stroke="{C(Palette.Ink)}" stroke-width="5">{shape}</g>
          <g stroke="{C(Palette.Ink)}" stroke-width="4" fill="none">{details}</g>
        </svg>
        """);

    /// <summary>
    /// Sticker draws each shape twice, first with a milk stroke 16 wide and then with an ink stroke
    /// 5 wide. Half of a stroke lies outside the edge, so 8 units of milk less 2.5 of ink leave a
    /// rim of 5.5. The shapes set their own fill but no stroke, since a stroke of their own would
    /// override both groups and lose the rim. Details come last, inked and unfilled unless they say
    /// otherwise, as the heart's milk highlight does.
    /// </summary>
    public static IReadOnlyList<Texture> Stickers => field ??=
    [
        Sticker("Heart", $"""<path fill="{C(Palette.Coral)}" d="M64 110C40 94 14 76 14 48 14 22 48 14 64 40 80 14 114 22 114 48 114 76 88 94 64 110Z"/>""",
            $"""<path stroke="{C(Palette.Milk)}" d="M32 46Q32 34 44 32"/>"""),
        Sticker("Star", $"""<path fill="{C(Palette.Gold)}" d="M64 10 79 44 116 47 88 72 97 110 64 90 31 110 40 72 12 47 49 44Z"/>""",
            $"""<circle cx="52" cy="62" r="3" fill="{C(Palette.Ink)}"/><circle cx="76" cy="62" r="3" fill="{C(Palette.Ink)}"/><path d="M54 76Q64 84 74 76"/>"""),
        Sticker("Sun", $"""<path fill="{C(Palette.Mango)}" d="M64 6 72 26 92 14 92 36 114 36 102 54 122 64 102 74 114 92 92 92 92 114 72 102 64 122 56 102 36 114 36 92 14 92 26 74 6 64 26 54 14 36 36 36 36 14 56 26Z"/><circle cx="64" cy="64" r="28" fill="{C(Palette.Sunlight)}"/>""",
            $"""<path d="M52 70Q64 80 76 70"/><circle cx="54" cy="58" r="3" fill="{C(Palette.Ink)}"/><circle cx="74" cy="58" r="3" fill="{C(Palette.Ink)}"/>"""),
        Sticker("Palm", $"""<path fill="{C(Palette.Wood)}" d="M58 118Q56 84 66 56L74 58Q66 86 70 118Z"/><path fill="{C(Palette.Grass)}" d="M70 56Q46 30 14 44Q40 38 64 60Q60 28 34 14Q62 16 72 54Q84 22 114 22Q86 32 78 58Q102 50 120 72Q94 60 72 60Z"/>""",
            $"""<circle cx="66" cy="62" r="6" fill="{C(Palette.Cocoa)}"/>"""),
        Sticker("Shell", $"""<path fill="{C(Palette.Peach)}" d="M64 112 30 96Q8 60 30 30 64 4 98 30 120 60 98 96Z"/>""",
            """<path d="M64 110 64 18M64 110 40 30M64 110 88 30M64 110 22 60M64 110 106 60"/>"""),
        Sticker("Fish", $"""<path fill="{C(Palette.Teal)}" d="M14 64Q48 24 92 54L118 34 112 64 118 94 92 74Q48 104 14 64Z"/>""",
            $"""<circle cx="36" cy="58" r="4" fill="{C(Palette.Ink)}"/><path d="M58 48Q66 64 58 80M72 52Q80 64 72 76"/>"""),
        Sticker("Crab", $"""<ellipse cx="64" cy="76" rx="38" ry="26" fill="{C(Palette.Terracotta)}"/><path fill="{C(Palette.Terracotta)}" d="M26 62Q6 46 16 24 26 34 30 26 34 44 34 58ZM102 62Q122 46 112 24 102 34 98 26 94 44 94 58Z"/>""",
            $"""<path d="M30 92 16 108M40 100 32 116M98 92 112 108M88 100 96 116M50 58 48 44M78 58 80 44"/><circle cx="48" cy="42" r="5" fill="{C(Palette.Milk)}"/><circle cx="80" cy="42" r="5" fill="{C(Palette.Milk)}"/><path d="M54 80Q64 88 74 80"/>"""),
        Sticker("Hibiscus", $"""<path fill="{C(Palette.Blossom)}" d="M64 62Q40 6 64 12Q88 6 64 62Q112 28 116 52Q122 74 64 62Q104 108 82 116Q62 122 64 62Q26 112 14 92Q2 70 64 62Q6 52 14 32Q26 12 64 62Z"/><circle cx="64" cy="62" r="10" fill="{C(Palette.Gold)}"/>""",
            """<path d="M64 62 84 40"/>"""),
        Sticker("Wave", $"""<path fill="{C(Palette.Lagoon)}" d="M10 104Q18 40 70 24Q112 16 118 52Q96 36 80 54Q74 70 94 76Q78 94 56 82Q42 100 10 104Z"/>""",
            $"""<path stroke="{C(Palette.Foam)}" d="M30 92Q40 58 70 44"/>"""),
        Sticker("Anchor", $"""<path fill="{C(Palette.Denim)}" d="M58 34H70V98Q92 94 100 74L90 72 110 56 114 82 106 80Q96 110 64 114Q32 110 22 80L14 82 18 56 38 72 28 74Q36 94 58 98ZM44 44H84V54H44Z"/><circle cx="64" cy="24" r="12" fill="{C(Palette.Denim)}"/>""",
            $"""<circle cx="64" cy="24" r="5" fill="{C(Palette.Milk)}"/>"""),
        Sticker("Crown", $"""<path fill="{C(Palette.Gold)}" d="M14 92 22 34 46 64 64 24 82 64 106 34 114 92Z"/><rect x="14" y="92" width="100" height="16" rx="4" fill="{C(Palette.Honey)}"/>""",
            $"""<circle cx="64" cy="76" r="7" fill="{C(Palette.Berry)}"/><circle cx="38" cy="80" r="5" fill="{C(Palette.Teal)}"/><circle cx="90" cy="80" r="5" fill="{C(Palette.Teal)}"/>"""),
        Sticker("Shades", $"""<path fill="{C(Palette.Slate)}" d="M10 46H118L114 60Q108 88 82 86Q68 84 66 62H62Q60 84 46 86Q20 88 14 60Z"/>""",
            $"""<path stroke="{C(Palette.Sky)}" d="M24 58 38 70M84 58 98 70"/>"""),
    ];

    // Frames are drawn over the whole picture and stretched to the screen's shape.
    static VectorImage Frame(string name, string body) => new($"Frame {name}",
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1600 900" preserveAspectRatio="none">{body}</svg>""");

    /// <summary>
    /// Under the even-odd rule the second outline cuts a hole in the first, which covers the whole
    /// 1600 by 900 picture. Side 48, top 48 and bottom 150 leave an opening from (48, 48) to (1552,
    /// 750), so the line round it is 1504 by 702. The radius rounds only that line; the hole keeps
    /// square corners.
    /// </summary>
    static string Border(float side, float top, float bottom, Color color, float radius = 18) =>
        $"""<path fill-rule="evenodd" fill="{C(color)}" d="M0 0H1600V900H0ZM{side} {top}V{900 - bottom}H{1600 - side}V{top}Z"/>""" +
        $"""<rect x="{side}" y="{top}" width="{1600 - 2 * side}" height="{900 - top - bottom}" rx="{radius}" fill="none" stroke="{C(Palette.Taupe)}" stroke-opacity="0.5" stroke-width="6"/>""";

    /// <summary>
    /// Twenty holes 80 apart start at 22, and the last runs from 1542 to 1582, so the row fits the
    /// width of 1600. The y is the top of the row: 33 centres holes 30 high in a strip of 96, and
    /// 837 does the same for the strip that starts at 804.
    /// </summary>
    static string Holes(float y) => string.Concat(Enumerable.Range(0, 20).Select(index =>
        $"""<rect x="{22 + index * 80}" y="{y}" width="40" height="30" rx="7" fill="{C(Palette.Cream)}"/>"""));

    /// <summary>
    /// The leaf is drawn from its stem at the origin to a tip 220 along x, then turned and moved,
    /// so x and y place the stem and the turn swings the tip about it, clockwise in degrees. To
    /// mirror a leaf across the picture, use 1600 - x and 180 - turn: (-30, 60, 20) becomes (1630,
    /// 60, 160).
    /// </summary>
    static string Leaf(float x, float y, float turn, Color color) =>
        $"""<g transform="translate({x} {y}) rotate({turn})"><path d="M0 0Q90 -70 220 0Q90 70 0 0Z" fill="{C(color)}" stroke="{C(Palette.Ink)}" stroke-width="6"/><path d="M10 0H200" stroke="{C(Palette.Ink)}" stroke-width="4" stroke-opacity="0.5"/></g>""";

    /// <summary>
    /// Five petals at steps of 72 degrees close the circle. Each is centred 34 out with a radius of
    /// 34, so its inner end touches the middle, and the gold disc is drawn last to cover where they
    /// meet.
    /// </summary>
    static string Flower(float x, float y) =>
        $"""<g transform="translate({x} {y})">""" + string.Concat(Enumerable.Range(0, 5).Select(index =>
            $"""<ellipse rx="34" ry="20" cx="34" fill="{C(Palette.Blossom)}" stroke="{C(Palette.Ink)}" stroke-width="5" transform="rotate({index * 72})"/>""")) +
        $"""<circle r="14" fill="{C(Palette.Gold)}" stroke="{C(Palette.Ink)}" stroke-width="5"/></g>""";

    /// <summary>
    /// Order within a frame is depth: in "Tropical" the flowers follow the leaves and so lie over
    /// them. Stems start beyond the picture's edges so that their ends stay out of sight.
    /// </summary>
    public static IReadOnlyList<(string Title, Texture Picture)> Frames => field ??=
    [
        ("Instant", Frame("Instant", Border(48, 48, 150, Palette.Milk, 6) +
            $"""<g transform="translate(800 825)" stroke="{C(Palette.Ink)}" stroke-width="5"><circle r="30" fill="{C(Palette.Mango)}"/><path d="M-150 20Q-110 -5 -70 20T10 20T90 20T170 20" fill="none" stroke="{C(Palette.Lagoon)}" stroke-width="9"/></g>""")),
        ("Film Strip", Frame("Film Strip",
            $"""<rect width="1600" height="96" fill="{C(Palette.Cocoa)}"/><rect y="804" width="1600" height="96" fill="{C(Palette.Cocoa)}"/>""" +
            Holes(33) + Holes(837))),
        ("Postcard", Frame("Postcard", Border(40, 40, 40, Palette.Parchment) +
            $"""<g transform="translate(1360 70)"><rect width="170" height="200" fill="{C(Palette.Cream)}" stroke="{C(Palette.Taupe)}" stroke-width="8" stroke-dasharray="14 10"/><rect x="18" y="18" width="134" height="164" fill="{C(Palette.Sky)}"/><circle cx="100" cy="70" r="26" fill="{C(Palette.Sunlight)}"/><path d="M18 150Q70 110 152 140V182H18Z" fill="{C(Palette.Lagoon)}"/></g>""" +
            $"""<g fill="none" stroke="{C(Palette.Berry)}" stroke-width="6" stroke-opacity="0.7"><circle cx="1310" cy="250" r="70"/><path d="M1180 230Q1220 210 1260 230T1340 230T1420 230M1180 270Q1220 250 1260 270T1340 270T1420 270"/></g>""")),
        ("Tropical", Frame("Tropical",
            Leaf(-30, 60, 20, Palette.Grass) + Leaf(-20, 40, 60, Palette.Fern) + Leaf(40, -20, 35, Palette.Lime) +
            Leaf(1630, 60, 160, Palette.Grass) + Leaf(1620, 40, 120, Palette.Fern) + Leaf(1560, -20, 145, Palette.Lime) +
            Leaf(-30, 860, -20, Palette.Fern) + Leaf(1630, 860, 200, Palette.Grass) +
            Flower(120, 120) + Flower(1480, 120) + Flower(110, 800) + Flower(1490, 790))),
    ];

    /// <summary>
    /// The stops are white throughout and only the opacity changes. The gradient is measured in
    /// shares of the rectangle, so it stretches with the screen. It is clear out to 0.45 × 0.72 =
    /// 0.324 from the centre, about 0.44 opaque at the middle of a side (0.5 out) and about 0.97 in
    /// a corner (0.707 out).
    /// </summary>
    public static Texture Vignette => field ??= new VectorImage("Vignette",
        $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 160 90" preserveAspectRatio="none">
          <defs><radialGradient id="v" cx="0.5" cy="0.5" r="0.72">
            <stop offset="0.45" stop-color="#FFFFFF" stop-opacity="0"/>
            <stop offset="1" stop-color="#FFFFFF" stop-opacity="1"/>
          </radialGradient></defs>
          <rect width="160" height="90" fill="url(#v)"/>
        </svg>
        """);
}
