/*
 * Gathers the particles of all visible emitters into one list of triangles and draws them blended
 * in a single call. Draw culls the emitters, sorts them by distance and has Add turn each particle
 * into six corners, along the two half-axes that Axes picks for its look. The emitter and corner
 * lists are fields only to reuse their memory: both are empty between calls.
 */
using System.Runtime.InteropServices;
using Lumora.Engine.Particles;

namespace Lumora.Desktop.Rendering;

/// <summary>Draws every particle in view with one call, the farthest emitter's first.</summary>
sealed class ParticlePass(GpuResources gpu)
{
    /// <summary>A streak is as long as the way it goes in this many seconds.</summary>
    const float StreakTime = 0.05f;

    static readonly Vector2[] Corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, -1), new(1, 1), new(-1, 1)];

    readonly ShaderProgram _shader = gpu.Own(ShaderProgram.Load("Particle"));
    /// <summary>
    /// The fields must follow the order and sizes of Corner's members: 3, 4 and 3 floats.
    /// </summary>
    readonly VertexArray<Corner> _buffer =
        gpu.Own(new VertexArray<Corner>(VertexField.Vector3, VertexField.Vector4, VertexField.Vector3));
    readonly List<(float Distance, ParticleEmitter Emitter)> _emitters = new(64);
    readonly List<Corner> _corners = new(512 * Corners.Length);

    public void Draw(in View view, Camera camera)
    {
        var frustum = view.Frustum;
        foreach (var emitter in ParticleEmitter.All)
        {
            if (emitter.IsActiveAndEnabled && camera.CullingMask.Contains(emitter.Node.Layer)
                && frustum.Touches(emitter.WorldBounds))
            {
                _emitters.Add((Vector3.Distance(view.Eye, emitter.WorldBounds.Center), emitter));
            }
        }
        if (_emitters.Count == 0)
            return;

        // Blending needs the far ones laid down first. Only emitters are ordered, by the centres
        // of their bounds; particles keep their order within each.
        _emitters.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        var colors = view.Light.Colors;
        // Capped at 1 per channel, so light can dim a particle's colour but not brighten it.
        var light = Vector4.Min(colors.SkyLight.Vector + colors.Light.Vector * 0.9f, Vector4.One);
        foreach (var (_, emitter) in _emitters)
        {
            foreach (ref readonly var particle in emitter.Particles)
                Add(particle, emitter.Effect, camera.Node.Rotation, light);
        }

        DrawState.Set(testDepth: true, blend: true);
        _shader.Use();
        _buffer.Stream(CollectionsMarshal.AsSpan(_corners));
        _buffer.Draw(0, _corners.Count);
        _emitters.Clear();
        _corners.Clear();
    }

    void Add(in Particle particle, ParticleEffect effect, Quaternion facing, Vector4 light)
    {
        var (across, along) = Axes(particle, effect.Look, facing);
        var alpha = particle.Color.A;
        // With premultiplied colours, adding light is covering with no alpha.
        var color = (particle.Color.Vector * (effect.Lit ? light : Vector4.One) * alpha) with
        {
            W = effect.Additive ? 0 : alpha,
        };
        foreach (var corner in Corners)
        {
            var position = particle.Position + across * corner.X + along * corner.Y;
            _corners.Add(new Corner(position, color, new Vector3(corner, (float)effect.Look)));
        }
    }

    static (Vector3 Across, Vector3 Along) Axes(in Particle particle, ParticleLook look, Quaternion facing)
    {
        var half = particle.Size / 2;
        if (look == ParticleLook.Ripple)
            return (Vector3.Right * half, Vector3.Forward * half);

        var side = Vector3.Cross(particle.Velocity, facing * Vector3.Forward).Normalized;
        // Half the size plus half the way gone in StreakTime: size 0.2 at speed 4 gives 0.1 + 0.1,
        // a quad 0.4 long and 0.2 wide. At rest, or flying straight along the view, a streak has
        // no side and is drawn as a camera-facing square instead.
        if (look == ParticleLook.Streak && side != Vector3.Zero)
            return (side * half, particle.Velocity.Normalized * half + particle.Velocity * StreakTime / 2);

        var turned = facing * Quaternion.Euler(0, 0, particle.Rotation);
        return (turned * Vector3.Right * half, turned * Vector3.Up * half);
    }

    readonly record struct Corner(Vector3 Position, Vector4 Color, Vector3 PlaceAndLook);
}
