/*
 * Plays effects on spawned nodes and checks how many particles live, where they are and when the
 * emitter ends. Most effects start from one whose particles stand still and outlive the test, so
 * that counts and positions follow from the few values each test changes.
 */
using Lumora.Engine.Particles;

namespace Lumora.Engine.Tests.Particles;

public class ParticleTests : LoopTest
{
    static readonly ParticleEffect Still = new() { Speed = 0, Life = 10 };

    [Theory]
    [InlineData(false, 16)]
    [InlineData(true, 39)]
    public void Rate_and_bursts_give_the_same_count_however_time_is_cut(bool loop, int expected)
    {
        // In 2.55 seconds the looping case emits 25 by rate, three bursts of 2 and two of 4, which
        // makes 39. Without looping, one second gives 10 + 2 + 4 = 16.
        var effect = Still with { Rate = 10, Bursts = [new(2), new(4, At: 0.9f)], Loop = loop };
        var fine = Play(effect);
        Run(2.55f);
        Assert.InRange(fine.Particles.Length, expected - 1, expected);

        var count = fine.Particles.Length;
        var coarse = Play(effect);
        Loop.Step(2.55f);
        Assert.InRange(coarse.Particles.Length, count - 1, count + 1);
    }

    [Fact]
    public void It_plays_until_its_last_particle_has_gone_and_then_takes_its_stop_action()
    {
        var emitter = Play(new() { Loop = true, Rate = 30, Life = 1 });
        emitter.StopAction = StopAction.Deactivate;
        Assert.Equal(0, SteadyAllocation());
        emitter.Stop();
        // Stopping ends emission, but particles with a life of 1 second are still there after 0.8.
        Run(0.8f);
        Assert.True(emitter.IsPlaying);

        Run(0.3f);
        Assert.False(emitter.IsPlaying || emitter.Node.Active);
        emitter.Node.Active = true;
        Assert.True(emitter.IsPlaying);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void Only_local_particles_follow_their_node(bool local, float x)
    {
        // A fall of ½ · 2 · 1² gives y = -1.
        var emitter = Play(Still with { LocalSpace = local, Gravity = 2, MostParticles = 3 });
        emitter.Emit(50);
        emitter.Node.At(5, 0, 0);
        Run(1);

        Assert.Equal(3, emitter.Particles.Length);
        AssertNear(new(x, -1, 0), emitter.Particles[0].Position, 0.03f);
    }

    static ParticleEmitter Play(ParticleEffect effect) => Spawn(new Node()).Add(new ParticleEmitter(effect));
}
