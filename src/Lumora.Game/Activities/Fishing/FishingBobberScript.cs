using Lumora.Engine.Particles;
using Lumora.Engine.Tweening;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Activities.Fishing;

/// <summary>
/// The bobber on the water and the line from the rod's tip to it. The line sags under the bobber and straightens
/// while the player reels; the rings on the water tell a waiting line from a fighting one.
/// </summary>
public sealed class FishingBobberScript : Component
{
    /// <summary>How high over the water the bobber bobs while it waits.</summary>
    const float FloatHeight = 0.2f;

    Action<object?>? _tension;
    bool _lineShown = true;

    public Node modelTransform { get; init; } = null!;
    public Node lineAttachPoint { get; init; } = null!;
    public ParticleEmitter? splashParticleSystem { get; init; }
    public Node? circleWaveIdle { get; init; }
    public Node? circleWaveFight { get; init; }

    /// <summary>The line's pieces, one between each pair of its points; it is drawn with as many as there are.</summary>
    public IReadOnlyList<Node> lineRenderer { get; init; } = [];

    public int lineSmoothing { get; init; } = 100;

    /// <summary>How far along the line, from the rod's tip, the lowest point of its sag lies.</summary>
    public float hangPos { get; init; } = 0.6f;

    /// <summary>How far below the bobber the sag's lowest point lies.</summary>
    public float addedGravity { get; init; } = 1;

    public float _defaultHangPos { get; private set; }

    protected override void OnEnable()
    {
        ShowLine(false);
        EventManager.StartListening(Events.FishingStateChange, _tension ??= LineTensionChange);
        _defaultHangPos = hangPos;
    }

    protected override void OnDisable()
    {
        modelTransform.KillTweens();
        if (_tension != null)
            EventManager.StopListening(Events.FishingStateChange, _tension);
    }

    protected override void OnDestroy() => OnDisable();

    public void ShowBobber() => modelTransform.Active = true;

    public void HideModel() => modelTransform.Active = false;

    public void PlayWaitingAnimation()
    {
        modelTransform.KillTweens();
        modelTransform.TweenLocalPosition(Axis.Y, FloatHeight, 2).Eased(Ease.OutBounce).Looped(style: LoopStyle.Yoyo);
    }

    /// <summary>The bite: a splash, a plop and a sharp tug under.</summary>
    public void PlayCatchAnimation()
    {
        splashParticleSystem?.Play();
        AudioManager.Instance.IfAlive()?.PlaySfx(AudioManager.Sfx.FishingBobber);
        modelTransform.KillTweens();
        modelTransform.PunchPosition(new Vector3(0, -0.5f, 0), 1, vibrato: 4, elasticity: 0.2f).Eased(Ease.OutBack);
    }

    void LineTensionChange(object? payload)
    {
        var reeling = payload as int? == 3;
        _defaultHangPos = reeling ? _defaultHangPos + 0.5f : hangPos;
        circleWaveFight?.Active = reeling;
        circleWaveIdle?.Active = !reeling;
    }

    protected override void LateUpdate() => UpdateFishingLine();

    /// <summary>Lays the line along a curve from the rod's tip to the bobber, through a point that sags below it.</summary>
    void UpdateFishingLine()
    {
        if (lineRenderer.Count == 0 || CharacterManager.Instance.IfAlive()?.GetFishingRodLineOrigin() is not { } tip)
            return;

        var points = LinePoints(tip.Position, lineAttachPoint.Position, _defaultHangPos, addedGravity,
            lineRenderer.Count + 1);
        for (var i = 0; i < lineRenderer.Count; i++)
        {
            var along = points[i + 1] - points[i];
            var piece = lineRenderer[i];
            piece.Position = points[i];
            piece.Rotation = along.LengthSquared() > 1e-8f
                ? Quaternion.FromTo(Vector3.Up, Vector3.Normalize(along))
                : Quaternion.Identity;
            piece.LocalScale = new Vector3(1, along.Length(), 1);
        }
        ShowLine(true);
    }

    /// <summary>
    /// A quadratic curve from <paramref name="from"/> to <paramref name="to"/>: its control point lies
    /// <paramref name="hang"/> of the way across and <paramref name="sag"/> below the bobber.
    /// </summary>
    public static Vector3[] LinePoints(Vector3 from, Vector3 to, float hang, float sag, int count)
    {
        var h = Math.Clamp(hang, 0, 1);
        var control = new Vector3(from.X + (to.X - from.X) * h, to.Y - sag, from.Z + (to.Z - from.Z) * h);
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0 : (float)i / (count - 1);
            points[i] = (1 - t) * (1 - t) * from + 2 * t * (1 - t) * control + t * t * to;
        }
        return points;
    }

    void ShowLine(bool on)
    {
        if (_lineShown == on)
            return;
        _lineShown = on;
        foreach (var piece in lineRenderer)
            piece.Active = on;
    }
}
