/*
 * Pins how ObjectPoolManager lends copies of a Template and takes them back: how many it keeps,
 * which goes out next, and what becomes of surplus, foreign, null or twice returned nodes. The
 * Tidy components inside a copy write their names to the shared _returns list, which shows which
 * OnReturn calls ran and in what order.
 */
namespace Lumora.Game.Tests.Core;

public class ObjectPoolTests : LoopTest
{
    readonly ObjectPoolManager _pools;
    readonly List<string> _returns = [];

    public ObjectPoolTests() =>
        _pools = Spawn(new Node("Pools").With(new ObjectPoolManager())).Require<ObjectPoolManager>();

    /// <summary>
    /// Each read builds a new Template, so a test that reads Slot more than once depends on pools
    /// being found by the template's name.
    /// </summary>
    Template Slot => new("Slot", () => new Node().With(
        new Node("Frame").With(new Tidy(_returns, "frame"), new Node("Icon").With(new Tidy(_returns, "icon"))),
        new Tidy(_returns, "slot itself")));

    [Fact]
    public void A_pool_made_on_demand_keeps_five_copies_and_hands_the_last_returned_out_first()
    {
        var slot = Slot;
        var copies = Enumerable.Range(0, 6).Select(_ => _pools.GetObject(slot)).ToList();
        Assert.All(copies, copy => Assert.True(copy.Active && copy.Name == "Slot"));

        // Six copies go back to a pool that keeps five. The first five are kept inactive,
        // copies[5] finds the pool full and is destroyed, and copies[4], the last one kept, is the
        // next to go out.
        copies.ForEach(_pools.ReturnObject);
        Step();

        Assert.Equal(5, copies.Count(copy => copy.IsAlive && !copy.Active));
        Assert.False(copies[5].IsAlive);
        // Another template of the same name draws from the same pool.
        Assert.Same(copies[4], _pools.GetObject(new Template("Slot", () => new Node())));
    }

    [Fact]
    public void Parts_inside_a_returned_copy_tidy_themselves_children_first()
    {
        var copy = _pools.GetObject(Slot);
        _pools.ReturnObject(copy);
        // The part on the root of the copy, "slot itself", is not called; only parts on nodes
        // below the root are.
        Assert.Equal(["icon", "frame"], _returns);
        Assert.Same(_pools.Node, copy.Parent);
    }

    [Fact]
    public void A_pool_keeps_the_sizes_it_was_made_with_and_a_stranger_is_destroyed_on_return()
    {
        _pools.CreateNewPool(Slot, defaultCapacity: 1, maxPoolSize: 1);
        // The pool exists already, so this call changes nothing. The limit stays at 1, which is
        // why the second copy is destroyed on its return.
        _pools.CreateNewPool(Slot, defaultCapacity: 10, maxPoolSize: 10);
        var (first, second) = (_pools.GetObject(Slot), _pools.GetObject(Slot));
        var stranger = Spawn(new Node("Driftwood"));

        _pools.ReturnObject(first);
        _pools.ReturnObject(second);
        _pools.ReturnObject(stranger);
        _pools.ReturnObject(null);

        Assert.Equal((true, false, false), (first.IsAlive, second.IsAlive, stranger.IsAlive));
    }

    [Fact]
    public void A_copy_given_back_twice_is_refused_when_the_pools_check()
    {
        _pools.collectionCheck = true;
        var copy = _pools.GetObject(Slot);
        _pools.ReturnObject(copy);
        _pools.ReturnObject(copy);

        Assert.Contains(TakeErrors(), error => error.Contains("twice"));
        // The refused return left a single entry in the pool. Had it been stored twice, both calls
        // would lend the same node to two holders.
        Assert.Same(copy, _pools.GetObject(Slot));
        Assert.NotSame(copy, _pools.GetObject(Slot));
    }

    sealed class Tidy(List<string> returns, string name) : Component, IPooled
    {
        public void OnReturn() => returns.Add(name);
    }
}
