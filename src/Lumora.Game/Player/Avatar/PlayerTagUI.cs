using Lumora.Engine.Painting;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Players;

/// <summary>The name and level over an avatar's head. A name is another player's own words, so it shows as typed.</summary>
public sealed class PlayerTagUI : Component
{
    /// <summary>How high over the avatar's feet the tag stands: clear of the tallest hair and hat, even shrunk.</summary>
    public const float Height = 1.75f;

    const float UnitsPerMetre = 170;

    public Label? playerTag;
    public Label? playerLevel;
    public Node? parentObject;

    /// <summary>The avatar's head, and its height over the feet when standing: the tag sinks as far as the head does.</summary>
    public Node? head { get; set; }
    public float headStanding { get; set; }

    Widget? _plate;
    ShrinksUpClose? _shrink;
    long _spacedInFrame = -1;
    NameTagSpacing.Footprint _footprint;

    // Scratch room for the frame's spacing, on the main loop.
    static readonly List<(PlayerTagUI Tag, float Distance, float RowMetres, Vector3 Place)> Shown = [];
    static readonly List<NameTagSpacing.Footprint> Footprints = [];
    static readonly List<float> Rows = [];
    static readonly Comparer<(PlayerTagUI Tag, float Distance, float RowMetres, Vector3 Place)> NearestFirst =
        Comparer<(PlayerTagUI Tag, float Distance, float RowMetres, Vector3 Place)>.Create(
            static (a, b) => a.Distance.CompareTo(b.Distance));

    static Enabled<PlayerTagUI> Tags => GameLoop.Current.Get<Enabled<PlayerTagUI>>();

    /// <summary>A tag over a figure that sinks as far as <paramref name="head"/> does below its standing height.</summary>
    public static Node Over(Node figure, Node? head)
    {
        var node = Build();
        if (head != null)
        {
            var tag = node.Require<PlayerTagUI>();
            (tag.head, tag.headStanding) = (head, head.Position.Y - figure.Position.Y);
        }
        return node;
    }

    /// <summary>
    /// A world canvas with the name on a cream plate and the level on a gold badge, hidden until set. Close to the camera
    /// it shrinks, so that it never crowds the view; it shows through what stands before it, the avatar's own hair too.
    /// </summary>
    public static Node Build()
    {
        Label name;
        var badge = Badge(default, Palette.Gold);
        var level = badge.Label.Set(label => label.Style = label.Style with { Size = 22 });
        var plate = Plate(Row(
                badge,
                name = Text(style: Theme.Strong with { Size = 24, Wrap = false, Ellipsis = true }).AtMost(width: 300))
            .Spaced(8).Aligning(Anchor.Center))
            .Padded(new(10, 6, 16, 9)).Named("Name Tag");
        // No nearer than the camera's usual distance from its player does a tag grow: a passer-by close to the camera
        // has a tag no larger than the player's own, which leaves the display clear.
        var shrink = new ShrinksUpClose { fullSizeWithin = 8 };
        var tag = new PlayerTagUI
        {
            playerTag = name,
            playerLevel = level,
            parentObject = plate,
            _plate = plate,
            _shrink = shrink
        };
        plate.Active = false;
        return new Node("Player Tag") { Layer = GameLayers.UI }.At(0, Height, 0).With(
            new Canvas { World = new WorldPlacement { Billboard = true, UnitsPerMetre = UnitsPerMetre, OnTop = true } },
            plate, tag, shrink);
    }

    protected override void OnEnable() => Tags.All.Add(this);

    protected override void OnDisable() => Tags.All.Remove(this);

    /// <summary>Once a frame, whichever tag comes first lifts each tag that would cover a nearer one.</summary>
    protected override void LateUpdate()
    {
        if (_spacedInFrame == Time.Frame || Camera.Main is not { } camera)
            return;

        Shown.Clear();
        var (eye, turn) = (camera.Node.Position, camera.Node.Rotation);
        foreach (var tag in Tags.All)
        {
            tag._spacedInFrame = Time.Frame;
            var rest = tag.RestPlace();
            var standing = tag.Node.Parent?.TransformPoint(rest) ?? rest;
            var offset = standing - eye;
            var depth = Vector3.Dot(offset, turn * Vector3.Forward);
            if (tag._plate is not { Active: true } plate || !tag.IsActiveAndEnabled || depth < 0.1f)
            {
                tag.Node.LocalPosition = rest;
                continue;
            }

            var distance = offset.Length();
            var metres = plate.Size / UnitsPerMetre * (tag._shrink?.ScaleAt(distance) ?? 1);
            var middle = new Vector2(Vector3.Dot(offset, turn * Vector3.Right), Vector3.Dot(offset, turn * Vector3.Up));
            Shown.Add((tag, distance, metres.Y, rest));
            tag._footprint = new(middle / depth, metres / 2 / depth);
        }

        Shown.Sort(NearestFirst);
        Footprints.Clear();
        foreach (var (tag, _, _, _) in Shown)
            Footprints.Add(tag._footprint);
        NameTagSpacing.Rows(Footprints, Rows);
        for (var i = 0; i < Shown.Count; i++)
            Shown[i].Tag.Node.LocalPosition = Shown[i].Place + Vector3.Up * (Rows[i] * Shown[i].RowMetres);
    }

    /// <summary>
    /// Where the tag stands on the avatar before spacing: over the feet, or, when a seat or hammock lowers the head,
    /// as much lower and over the head.
    /// </summary>
    Vector3 RestPlace()
    {
        var standing = new Vector3(0, Height, 0);
        if (head.IfAlive() is not { } top || Node.Parent is not { } avatar)
            return standing;
        var at = avatar.InverseTransformPoint(top.Position);
        // A breath or a step moves the head a little; only a real drop, as in a seat, moves the tag.
        var sunk = headStanding - at.Y - 0.12f;
        return sunk <= 0 ? standing : new Vector3(at.X, Height - MathF.Min(sunk, Height - 0.5f), at.Z);
    }

    public void Initialize(string playerName, string level)
    {
        if (playerTag == null)
            return;

        playerTag.Text = playerName;
        if (playerLevel != null)
            playerLevel.Text = level;
        Show();
    }

    public void Show()
    {
        if (parentObject != null)
            parentObject.Active = true;
    }

    public void Hide()
    {
        if (parentObject != null)
            parentObject.Active = false;
    }
}
