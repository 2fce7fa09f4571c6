namespace Corvane.Lua;

/// <summary>Presents a class, structure, enumeration or delegate type to the scripts.</summary>
/// <param name="module">
/// The module that holds the type, such as "Engine.UI". Without one the type is global, or a member of the script type
/// that it is nested in.
/// </param>
[AttributeUsage(
    AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Delegate
    | AttributeTargets.Assembly,
    AllowMultiple = true,
    Inherited = false)]
public sealed class ScriptTypeAttribute(string module = "") : Attribute
{
    public string Module => module;

    /// <summary>The name that scripts use, when it is not the type's own.</summary>
    public string? Name { get; set; }

    /// <summary>Binds every public member that the type declares, but for generic methods and hidden members.</summary>
    public bool AllMembers { get; set; }

    /// <summary>Binds the public members of these names; "New" stands for the constructors.</summary>
    public string[] Members { get; set; } = [];

    /// <summary>
    /// Presents a type that is declared elsewhere. On a static class, that class's public members are added to it.
    /// </summary>
    public Type? For { get; set; }

    /// <summary>A structure made only of floats crosses as a Lua table with arithmetic operators.</summary>
    public bool AsTable { get; set; }

    /// <summary>Neither this type nor any type derived from it gets <c>New</c>.</summary>
    public bool NoConstructor { get; set; }
}
