/*
 * Keeps particles packed at the front of one array, with the count marking where they end. Add
 * appends newborns; Advance ages, moves and colours them, drops the dead and rebuilds the bounds.
 * Newborns get their size and colour in Advance, so it must run between Add and drawing.
 */
namespace Lumora.Engine.Particles;

/// <summary>One emitter's live particles, oldest first.</summary>
sealed class ParticleCloud(ParticleEffect effect)
{
    Particle[]? _particles;
    int _count;

    public Span<Particle> Live => _particles.AsSpan(0, _count);
    public Bounds Bounds { get; private set; } = Bounds.Empty;

    public void Clear() => (_count, Bounds) = (0, Bounds.Empty);

    public void Add(int count, Node node, Vector3 origin)
    {
        _particles ??= new Particle[effect.MostParticles];
        var random = ParticleWorld.Current.Random;
        var scale = MathF.Abs(node.WorldScale.Y);
        // At the limit births are dropped: with room for 100 and 98 live, asking for 5 adds 2.
        for (; count > 0 && _count < _particles.Length; count--)
        {
            var (place, direction) = effect.Shape.Draw(random);
            var position = origin + Vector3.TransformNormal(place, node.LocalToWorld);
            _particles[_count++] = new Particle
            {
                Position = position,
                LocalPosition = effect.LocalSpace ? node.InverseTransformPoint(position) : default,
                Velocity = node.Rotation * direction * effect.Speed.Draw(random) * scale,
                Life = effect.Life.Draw(random),
                FullSize = effect.Size.Draw(random) * scale,
                Spin = effect.Spin.Draw(random),
                Rotation = effect.Spin == default ? 0 : random.Range(0, 360),
            };
        }
    }

    public void Advance(float delta, Node node, Color tint)
    {
        // Taken before Clear resets the count. Survivors are written back into the same span,
        // never ahead of the reading, which keeps them oldest first.
        var live = Live;
        // Exponential, so two half steps slow as much as one whole step.
        var slowing = MathF.Exp(-effect.Drag * delta);
        Clear();
        foreach (ref var particle in live)
        {
            particle.Age += delta;
            if (particle.Age >= particle.Life)
                continue;

            particle.Velocity = (particle.Velocity + Vector3.Down * effect.Gravity * delta) * slowing;
            // A local particle starts from its place in the node's space, so it follows the node.
            var from = effect.LocalSpace ? node.TransformPoint(particle.LocalPosition) : particle.Position;
            particle.Position = from + particle.Velocity * delta;
            if (effect.LocalSpace)
                particle.LocalPosition = node.InverseTransformPoint(particle.Position);

            // Below 1, since older ones were skipped: age 0.5 of life 2 is 0.25.
            var spent = particle.Age / particle.Life;
            particle.Rotation += particle.Spin * delta;
            particle.Size = particle.FullSize * effect.SizeOverLife.Evaluate(spent);
            particle.Color = effect.ColorOverLife.Evaluate(spent) * tint;
            Bounds = Bounds.Including(Bounds.Around(particle.Position, new Vector3(particle.Size)));
            live[_count++] = particle;
        }
    }
}
