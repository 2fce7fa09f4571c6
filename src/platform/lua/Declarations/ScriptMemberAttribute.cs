namespace Corvane.Lua;

/// <summary>Presents one member of a script type to the scripts.</summary>
/// <param name="name">The name that scripts use, when it is not the member's own.</param>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Event)]
public sealed class ScriptMemberAttribute(string? name = null) : Attribute
{
    public string? Name => name;

    /// <summary>Scripts may read the variable but not assign it.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>The 64-bit result is a quantity rather than an id: scripts get a number, not a decimal string.</summary>
    public bool AsNumber { get; set; }

    /// <summary>The member accepts destroyed objects, as its own object and as arguments.</summary>
    public bool AcceptsDestroyed { get; set; }
}
