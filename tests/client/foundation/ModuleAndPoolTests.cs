/*
 * Checks the module registry, which calls its modules in the order they were registered, and the
 * object pool, which works as a queue. The registry is observed through a list of calls that its
 * test modules share, so the list shows the order across modules as well as within one.
 */
using Common;

namespace Corvane.Foundation.Tests;

public sealed class ModuleAndPoolTests
{
    [Fact]
    public void Modules_are_called_in_order_of_registration_and_a_key_is_taken_once()
    {
        var (registry, calls) = (new SystemModuleManager(), new List<string>());
        var friends = new Module("friends", calls);
        Assert.Null(registry.GetModule<IFriendClientModule>());

        registry.RegisterModule<IFriendClientModule>(friends);
        // The key is not checked against the module here. The mismatch shows only when GetModule
        // casts the result, which throws, while an unregistered key gives null.
        registry.RegisterModule<IDisposable>(new Module("other", calls));
        Assert.Throws<ArgumentException>(() => registry.RegisterModule<IFriendClientModule>(new Module("late", calls)));
        registry.RegisterLuaBinders();
        registry.RegisterLuaDelegates();
        registry.Stop();

        Assert.Equal(
            ["friends binders", "other binders", "friends delegates", "other delegates", "friends stop", "other stop"], calls);
        Assert.Same(friends, registry.GetModule<IFriendClientModule>());
        Assert.Throws<InvalidCastException>(registry.GetModule<IDisposable>);
    }

    [Fact]
    public void The_pool_hands_objects_back_oldest_first_and_never_fails()
    {
        var pool = new SimpleObjectPool<object>();
        var (a, b) = (pool.GetObject()!, pool.GetObject()!);
        pool.Release(a);
        pool.Release(b);

        Assert.Same(a, pool.GetObject());
        // At this point b is still waiting in the pool, so clearing it forces the next call to
        // make a new object.
        pool.Clear();
        Assert.NotSame(b, pool.GetObject());
        // The constructor throws, and the pool turns that into null.
        Assert.Null(new SimpleObjectPool<Unmakeable>().GetObject());
    }

    private sealed class Module(string name, List<string> calls) : IFriendClientModule
    {
        public void RegisterLuaBinders() => calls.Add(name + " binders");

        public void RegisterLuaDelegates() => calls.Add(name + " delegates");

        public void Stop() => calls.Add(name + " stop");
    }

    private sealed class Unmakeable
    {
        public Unmakeable() => throw new InvalidOperationException();
    }
}
