/*
 * Loads the game's icons from SVG resources in the assembly and caches each in the property that
 * names it. A first read goes to Load, which swaps palette variables in the SVG for hex colours
 * and builds the image; later reads return the stored one. The content of the SVG sorts the icons:
 * one that names no palette colour is put in Glyphs. IsGlyph asks that set, and TextButton uses
 * the answer to choose an icon's size and tint. Threads share Glyphs, so Load and IsGlyph both
 * lock it.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Lumora.Engine.Painting;

namespace Lumora.Game.UI;

/// <summary>The icon set. Each is read on first use from the SVG file of its name.</summary>
public static partial class Icons
{
    // Glyphs: white, to be tinted.
    public static VectorImage Back => field ??= Load();
    /// <summary>
    /// Load receives the property's name from the compiler, so Check reads the resource
    /// "Icons/Check". A renamed property needs its resource renamed as well, or the first read
    /// throws.
    /// </summary>
    public static VectorImage Check => field ??= Load();
    public static VectorImage ChevronDown => field ??= Load();
    public static VectorImage ChevronLeft => field ??= Load();
    public static VectorImage ChevronRight => field ??= Load();
    public static VectorImage ChevronUp => field ??= Load();
    public static VectorImage Close => field ??= Load();
    public static VectorImage Copy => field ??= Load();
    public static VectorImage Edit => field ??= Load();
    public static VectorImage Exit => field ??= Load();
    public static VectorImage Home => field ??= Load();
    public static VectorImage Info => field ??= Load();
    public static VectorImage Link => field ??= Load();
    public static VectorImage Lock => field ??= Load();
    public static VectorImage Menu => field ??= Load();
    public static VectorImage Minus => field ??= Load();
    public static VectorImage Music => field ??= Load();
    public static VectorImage Pause => field ??= Load();
    public static VectorImage Person => field ??= Load();
    public static VectorImage Pin => field ??= Load();
    public static VectorImage Play => field ??= Load();
    public static VectorImage Plus => field ??= Load();
    public static VectorImage Rotate => field ??= Load();
    public static VectorImage Search => field ??= Load();
    public static VectorImage Send => field ??= Load();
    public static VectorImage Settings => field ??= Load();
    public static VectorImage Share => field ??= Load();
    public static VectorImage Sound => field ??= Load();
    public static VectorImage Spinner => field ??= Load();
    public static VectorImage Trash => field ??= Load();
    public static VectorImage Warning => field ??= Load();

    // Pictures: in full colour, with an ink outline.
    public static VectorImage Anchor => field ??= Load();
    /// <summary>
    /// Standing in this group has no effect in code. Bag counts as a picture only if its SVG holds
    /// a palette variable; with plain hex colours alone, TextButton would tint it as a glyph.
    /// </summary>
    public static VectorImage Bag => field ??= Load();
    public static VectorImage Bauble => field ??= Load();
    public static VectorImage Bell => field ??= Load();
    public static VectorImage Book => field ??= Load();
    public static VectorImage Calendar => field ??= Load();
    public static VectorImage Camera => field ??= Load();
    public static VectorImage Chat => field ??= Load();
    public static VectorImage Chart => field ??= Load();
    public static VectorImage Chest => field ??= Load();
    public static VectorImage Clock => field ??= Load();
    public static VectorImage Cog => field ??= Load();
    public static VectorImage Coin => field ??= Load();
    public static VectorImage Crown => field ??= Load();
    public static VectorImage Emote => field ??= Load();
    public static VectorImage Energy => field ??= Load();
    public static VectorImage Fish => field ??= Load();
    public static VectorImage Flip => field ??= Load();
    public static VectorImage Friends => field ??= Load();
    public static VectorImage Gallery => field ??= Load();
    public static VectorImage Gift => field ??= Load();
    public static VectorImage Hammer => field ??= Load();
    public static VectorImage Heart => field ??= Load();
    public static VectorImage House => field ??= Load();
    public static VectorImage Island => field ??= Load();
    public static VectorImage Mail => field ??= Load();
    public static VectorImage Map => field ??= Load();
    public static VectorImage Medal => field ??= Load();
    public static VectorImage Moon => field ??= Load();
    public static VectorImage Notes => field ??= Load();
    public static VectorImage Quest => field ??= Load();
    public static VectorImage Profile => field ??= Load();
    public static VectorImage Ship => field ??= Load();
    public static VectorImage Shield => field ??= Load();
    public static VectorImage Shop => field ??= Load();
    public static VectorImage Shrug => field ??= Load();
    public static VectorImage Snapshot => field ??= Load();
    public static VectorImage Sprout => field ??= Load();
    public static VectorImage Star => field ??= Load();
    public static VectorImage Sword => field ??= Load();
    public static VectorImage Ticket => field ??= Load();
    public static VectorImage Token => field ??= Load();
    public static VectorImage Trophy => field ??= Load();
    public static VectorImage Wardrobe => field ??= Load();

    static VectorImage Load([CallerMemberName] string name = "")
    {
        // GetManifestResourceStream returns null for a name it cannot find, and case matters. The
        // throw leaves the property's field null, so the next read tries again.
        using var file = new StreamReader(typeof(Icons).Assembly.GetManifestResourceStream($"Icons/{name}")
            ?? throw new FileNotFoundException($"The icon \"{name}\" is missing."));
        var svg = file.ReadToEnd();
        // Hex looks the name up among Palette's public fields and keeps the first seven characters
        // of the colour's text, a "#" and six digits. An unknown name throws before the icon is
        // built.
        var icon = new VectorImage(name, ColorVariable().Replace(svg, use => Hex(use.Groups[1].Value, name)));
        // Tests the text as it was read, since the replaced text has no variables left and would
        // make each icon a glyph.
        if (!ColorVariable().IsMatch(svg))
            lock (Glyphs)
                Glyphs.Add(icon);
        return icon;
    }

    /// <summary>Whether a picture is one of the white icons, which take the colour of the text beside them.</summary>
    public static bool IsGlyph(Texture? picture)
    {
        // A TextButton without an icon passes null here.
        if (picture == null)
            return false;
        // Several games may run in one process, each on its own thread, and load icons as they first meet them.
        lock (Glyphs)
            return Glyphs.Contains(picture);
    }

    /// <summary>
    /// Filled by Load alone and never emptied. It doubles as the lock object, so it must stay the
    /// same instance.
    /// </summary>
    static HashSet<Texture> Glyphs { get; } = [];

    // The files write "var(--Gold)" for a colour, and so follow the palette.
    static string Hex(string colorName, string icon) => typeof(Palette).GetField(colorName)?.GetValue(null) is Color color
        ? color.ToString()[.."#RRGGBB".Length]
        : throw new InvalidDataException($"The icon \"{icon}\" uses \"{colorName}\", which is not in the palette.");

    /// <summary>
    /// Group 1 is the bare colour name, "Gold" in "var(--Gold)". The form is strict: with a space
    /// inside the brackets or a fallback after a comma it does not match, stays in the SVG, and
    /// does not count as a palette colour in Load.
    /// </summary>
    [GeneratedRegex(@"var\(--(\w+)\)")]
    private static partial Regex ColorVariable();
}
