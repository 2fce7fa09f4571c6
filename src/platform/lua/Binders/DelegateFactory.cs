namespace Corvane.Lua;

/// <summary>Makes delegates of script functions. A type without a registered creator gets the standard one.</summary>
public static class DelegateFactory
{
    public static Dictionary<Type, DelegateCreator> dict { get; } = [];

    public static void Init() => dict.Clear();

    public static void Register(IDelegateRegister delegateRegister) => delegateRegister.Register(dict);

    /// <summary>The creator whose delegates pass their arguments on and convert the function's results.</summary>
    public static DelegateCreator StandardCreator(Type type) => function => DelegateCompiler.For(type)(function);

    public static Delegate Create(Type type, LuaFunction function) =>
        (dict.GetValueOrDefault(type) ?? DelegateCompiler.For(type))(function);
}
