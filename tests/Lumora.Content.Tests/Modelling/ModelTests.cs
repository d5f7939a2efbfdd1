/*
 * Reads one model's mesh from two threads while its slow builder is still at work, and expects one
 * build for both.
 */
using Lumora.Content.Modelling;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Tests.Modelling;

public class ModelTests
{
    [Fact]
    public async Task A_model_wanted_on_two_threads_at_once_is_built_once_and_both_get_the_same_mesh()
    {
        var builds = 0;
        using var started = new ManualResetEventSlim();
        var model = new Model("Slow crate", () =>
        {
            Interlocked.Increment(ref builds);
            started.Set();
            Thread.Sleep(100);
            return Box(1, 1, 1);
        });

        var ahead = Task.Run(() => model.Mesh);
        // Waiting until the builder has begun puts the second read within its 100 ms sleep.
        started.Wait();
        var meanwhile = model.Mesh;

        Assert.Same(await ahead, meanwhile);
        Assert.Equal(1, builds);
    }
}
