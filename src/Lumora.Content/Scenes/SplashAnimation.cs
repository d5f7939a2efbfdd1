using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Scenes;

/// <summary>
/// The game's sign, drawn frame by frame in under a second: a sun comes up over the sea and the name drops in letter
/// by letter. <see cref="Ended"/> is heard once, after the last frame.
/// </summary>
public sealed class SplashAnimation : Component
{
    public const int FramesPerSecond = 12;
    public const int FrameCount = 11;
    public const string Title = "Lumora Vantor";

    const float SunSize = 150;
    const float Drop = 46;

    Box _sun = null!;
    Label _title = null!;
    Label _tagline = null!;
    int _frame = -1;
    float _clock;

    public Signal Ended { get; } = new();

    public bool HasEnded { get; private set; }

    public static Node Build() => new Node("Splash").With(new Canvas(), new SplashAnimation());

    protected override void OnCreate() => Node.With(
        new Box(new BoxStyle(Palette.Sky) { FillBottom = Palette.Shallows }).With(
            Column(
                Stack(_sun = new Box(Theme.Glossy(Palette.Gold)).Sized(0).Anchored(Anchor.Center)).Sized(SunSize),
                _title = Text(Title, Theme.Lettering(Palette.DarkWood, 72)),
                _tagline = Text("An island of your own", Theme.Lettering(Palette.Teal, 26)))
                .Aligning(Anchor.Center).Spaced(Theme.WideGap)));

    protected override void OnStart()
    {
        _title.Pose = Letter;
        ShowFrame(0);
    }

    protected override void Update()
    {
        if (HasEnded)
            return;

        _clock += Time.Delta;
        var frame = (int)(_clock * FramesPerSecond);
        if (frame >= FrameCount)
        {
            HasEnded = true;
            Ended.Raise();
            return;
        }
        if (frame != _frame)
            ShowFrame(frame);
    }

    void ShowFrame(int frame)
    {
        _frame = frame;
        // The sun overshoots a little before it settles, as a hand-made toy would.
        var rise = Math.Min(1, frame / 5f);
        var size = SunSize * (rise < 1 ? rise * 1.12f : 1);
        _sun.Sized(size);
        _tagline.Alpha = Math.Clamp((frame - 7) / 3f, 0, 1);
    }

    /// <summary>Letters fall into place one after another, the first at frame 2.</summary>
    CharacterPose Letter(int index)
    {
        var landed = Math.Clamp((_frame - 2 - index * 0.5f) / 2f, 0, 1);
        return new CharacterPose(new Vector2(0, Drop * (1 - landed) * (1 - landed)));
    }
}
