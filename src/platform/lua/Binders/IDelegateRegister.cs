namespace Corvane.Lua;

/// <summary>Supplies the creators of some delegate types.</summary>
public interface IDelegateRegister
{
    void Register(Dictionary<Type, DelegateCreator> dict);
}
