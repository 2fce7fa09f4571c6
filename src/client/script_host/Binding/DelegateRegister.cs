namespace Corvane.Client;

/// <summary>Supplies the core's delegate types, but for those that a module has supplied already.</summary>
public sealed class DelegateRegister : IDelegateRegister
{
    public void Register(Dictionary<Type, DelegateCreator> dict)
    {
        foreach (var type in LuaBinder.Bindings.Select(binding => binding.Type).Where(typeof(Delegate).IsAssignableFrom))
            dict.TryAdd(type, DelegateFactory.StandardCreator(type));
    }
}
