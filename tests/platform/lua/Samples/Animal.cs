/*
 * A sample base class with a field, properties, an event and methods for scripts to use, and no
 * constructor open to them.
 */
namespace Corvane.Lua.Tests;

[ScriptType("Zoo", AllMembers = true, NoConstructor = true)]
public class Animal : IDestroyable
{
    public string Name = "animal";

    public event Action<string, int>? Fed;

    public static int Population { get; set; }

    public bool IsDestroyed { get; private set; }

    public Animal? Friend { get; set; }

    public virtual string Speak() => "...";

    public void Feed(string food, int amount = 1) => Fed?.Invoke(food, amount);

    /// <summary>
    /// Accepts a destroyed self, which Speak refuses, so a second call is allowed and changes
    /// nothing.
    /// </summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public void Destroy() => IsDestroyed = true;

    [ScriptHidden]
    public void Secret() => Name = "secret";

    public override string ToString() => Name;
}
