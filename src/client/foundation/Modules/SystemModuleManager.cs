namespace Common;

/// <summary>The registry of optional modules. They are called in the order in which they registered.</summary>
public sealed class SystemModuleManager
{
    private readonly OrderedDictionary<Type, ISystemModule> modules = [];

    internal SystemModuleManager()
    {
    }

    public static SystemModuleManager Instance { get; } = new();

    /// <exception cref="ArgumentException">A module is already registered under <typeparamref name="T"/>.</exception>
    public void RegisterModule<T>(ISystemModule module) => modules.Add(typeof(T), module);

    /// <summary>The module registered under <typeparamref name="T"/>, if any.</summary>
    public T? GetModule<T>() => modules.TryGetValue(typeof(T), out var module) ? (T)module : default;

    public void RegisterLuaBinders() => ForEach(module => module.RegisterLuaBinders());

    public void RegisterLuaDelegates() => ForEach(module => module.RegisterLuaDelegates());

    public void Stop() => ForEach(module => module.Stop());

    /// <summary>Does nothing: modules have no per-frame work.</summary>
    public void Update()
    {
    }

    private void ForEach(Action<ISystemModule> call)
    {
        foreach (var module in modules.Values)
            call(module);
    }
}
