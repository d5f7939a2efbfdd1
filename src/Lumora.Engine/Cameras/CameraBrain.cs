namespace Lumora.Engine.Cameras;

public enum BlendStyle { EaseInOut, Cut }

/// <summary>When a brain moves its camera. Bodies are smoothed between steps, so smart is the same as late.</summary>
public enum UpdateMethod { Fixed, Late, Smart, Manual }

/// <summary>
/// Gives the <see cref="Camera"/> on its node the view of the enabled <see cref="VirtualCamera"/> of highest priority,
/// the latest enabled among equals, and blends when that changes.
/// </summary>
public sealed class CameraBrain : Component
{
    Shot _shown;
    Shot _blendFrom;
    float _blendLength;
    float _blendElapsed;

    public float BlendTime { get; set; } = 1;
    public BlendStyle BlendStyle { get; set; }
    public UpdateMethod UpdateMethod { get; set; } = UpdateMethod.Smart;

    /// <summary>Keeps blends and damping going while game time stands still.</summary>
    public bool IgnoreTimeScale { get; set; }

    public VirtualCamera? Live { get; private set; }

    /// <summary>Raised each time the brain has placed its camera, for what must correct the final view.</summary>
    public Signal Advanced { get; } = new();
    public bool IsBlending => _blendElapsed < _blendLength;

    /// <summary>Moves the camera on by some seconds. Call it only under <see cref="UpdateMethod.Manual"/>.</summary>
    public void Advance(float delta)
    {
        if (Choose() is not { } chosen)
        {
            // As between two scenes: the next camera is cut to, not flown to from a place that is gone.
            (Live, _blendLength) = (null, 0);
            return;
        }

        if (chosen != Live)
        {
            _blendLength = Live == null || BlendStyle == BlendStyle.Cut ? 0 : BlendTime;
            (Live, _blendFrom, _blendElapsed) = (chosen, _shown, 0);
            chosen.Snap();
        }

        _shown = chosen.Advance(delta);
        _blendElapsed += delta;
        if (IsBlending)
            _shown = Shot.Lerp(_blendFrom, _shown, Scalar.SmoothStep(0, _blendLength, _blendElapsed));

        var camera = Node.Require<Camera>();
        (Node.Position, Node.Rotation, camera.FieldOfView, camera.LensShift) = _shown;
        Advanced.Raise();
    }

    protected override void OnEnable() => GameLoop.Current.Get<Brains>().All.Add(this);

    protected override void OnDisable() => GameLoop.Current.Get<Brains>().All.Remove(this);

    static VirtualCamera? Choose()
    {
        VirtualCamera? best = null;
        foreach (var candidate in VirtualCamera.All)
        {
            if (candidate.IsActiveAndEnabled && (best == null || candidate.Priority >= best.Priority))
                best = candidate;
        }
        return best;
    }

    sealed class Brains : EngineSystem
    {
        public Roster<CameraBrain> All { get; } = new();

        protected internal override void Attach(GameLoop loop)
        {
            loop.On(Phase.Physics, Advance);
            loop.On(Phase.Cameras, Advance);
        }

        void Advance()
        {
            foreach (var brain in All)
            {
                var isDue = brain.UpdateMethod != UpdateMethod.Manual
                    && (brain.UpdateMethod == UpdateMethod.Fixed) == Time.InFixedStep;
                if (isDue && brain.IsActiveAndEnabled)
                    brain.Advance(brain.IgnoreTimeScale && !Time.InFixedStep ? Time.RealDelta : Time.Delta);
            }
        }
    }
}
