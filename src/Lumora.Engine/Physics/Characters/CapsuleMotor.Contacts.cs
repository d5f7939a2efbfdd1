namespace Lumora.Engine.Physics;

sealed partial class CapsuleMotor
{
    const float Slack = 1e-4f;
    const int MostPushes = 10;

    /// <summary>How squarely the round foot must rest on an edge to stay there, as the height of the normal.</summary>
    const float PerchY = 0.5f;

    /// <summary>The same while pressing on in the air: a jump that nearly clears a ledge gets up it.</summary>
    const float ScrambleY = 0.3f;

    /// <summary>How far past an edge to look for footing: just over it, and across a rounded lip.</summary>
    static readonly float[] FootingReaches = [0.03f, 0.15f];

    /// <summary>
    /// Takes one stride and gets clear again. If that fails it stays put, held up by what stopped it.
    /// </summary>
    bool Advance(Vector3 stride, bool mayStep, out Collider? support)
    {
        var before = Offset;
        var stepLimit = Capsule.Bounds.Min.Y + _character.StepHeight + 0.01f;
        var lastWall = Vector3.Zero;
        Collider? blocker = support = null;
        Offset += stride;
        for (var i = 0; i < MostPushes; i++)
        {
            if (Deepest() is not { } touch)
                return true;

            blocker = touch.Other;
            var (normal, depth) = (touch.Gap.Normal, -touch.Gap.Distance);
            var lift = normal.Y >= _leastGroundY ? depth / normal.Y : mayStep ? LiftOntoEdge(touch, stepLimit) : 0;
            var push = lift > 0 ? Vector3.Up * lift : PushFromWall(normal, depth, lastWall);
            if (push == Vector3.Zero)
                break;

            Offset += push;
            support = push.Y > 0 ? blocker : support;
            lastWall = lift > 0 ? lastWall : normal;
            if (lift == 0 && blocker.Body is Rigidbody { IsKinematic: false })
                Pushed.Add(touch);
        }

        (Offset, support) = (before, blocker);
        return false;
    }

    /// <summary>Leaves any overlap by the shortest way.</summary>
    bool Escape()
    {
        for (var i = 0; i < MostPushes; i++)
        {
            if (Deepest() is not { Gap: { Distance: < -50 * Slack } gap })
                return true;

            Offset -= gap.Normal * gap.Distance;
        }
        return false;
    }

    // Deepest first: once the capsule is out of a floor or a wall, the seams in it no longer touch.
    Touch? Deepest()
    {
        var capsule = Capsule;
        var bounds = capsule.Bounds;
        Touch? deepest = null;
        foreach (var other in _near)
        {
            if (other.IsTrigger || !other.Bounds.Overlaps(bounds))
                continue;

            var gap = other.GapTo(capsule, 0);
            if (gap.Distance < (deepest?.Gap.Distance ?? -Slack))
                deepest = new Touch(_character.Collider, other, gap);
        }
        return deepest;
    }

    /// <summary>How far to rise to stand on the touched edge; 0 if it is too high or has no footing.</summary>
    float LiftOntoEdge(Touch touch, float stepLimit)
    {
        var (point, normal, distance) = touch.Gap;
        var inward = -normal.Level.Normalized;
        var isPressing = Vector3.Dot(_heading, inward) > 0.05f;
        var leastY = !isPressing ? PerchY : _isWalking ? -Slack : ScrambleY;
        if (normal.Y < leastY || touch.Other.Body is Rigidbody { IsKinematic: false } or CharacterController)
            return 0;

        foreach (var reach in FootingReaches)
        {
            var probe = new Ray((point + inward * reach) with { Y = stepLimit }, Vector3.Down);
            var top = touch.Other.Cast(probe, 0, stepLimit - point.Y + 0.05f);
            if (float.IsInfinity(top.Distance) || top.Normal.Y < _leastGroundY)
                continue;
            if (normal.Y > ScrambleY)
                return -distance / normal.Y;

            var foot = Capsule.Center - Capsule.Axis;
            var rise = MathF.Sqrt(MathF.Max(_start.Radius * _start.Radius - (point - foot).Level.LengthSquared(), 0));
            return MathF.Max(top.Point.Y + rise - foot.Y, 0);
        }
        return 0;
    }

    /// <summary>The way out of a wall that does not lead back into the one before; zero if there is none.</summary>
    Vector3 PushFromWall(Vector3 normal, float depth, Vector3 lastWall)
    {
        var way = normal.Level.Normalized;
        if (Vector3.Dot(way, lastWall) < -0.01f)
        {
            // Where two steep faces meet in a gentle crease, the crease is ground.
            var crease = Vector3.Cross(normal, lastWall).Normalized;
            var isGentle = crease.Level.Length() >= _leastGroundY && normal.Y + lastWall.Y > 0.05f;
            way = Vector3.Cross(lastWall, isGentle ? crease : Vector3.Up).Normalized;
        }

        var gain = Vector3.Dot(way, normal);
        return MathF.Abs(gain) < 0.15f || normal.Y < -_leastGroundY ? Vector3.Zero : way * depth / gain;
    }
}
