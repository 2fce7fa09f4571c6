/*
 * A sample subclass whose script members are marked one by one, and whose Adopt returns a private
 * subclass, so scripts meet an object of a type they cannot name.
 */
namespace Corvane.Lua.Tests;

[ScriptType("Zoo")]
public class Dog : Animal
{
    [ScriptType]
    public enum Trick
    {
        Sit = 1,
        Roll = 3,
    }

    [ScriptMember]
    public Trick Best { get; set; }

    public int Unmarked { get; set; }

    [ScriptMember]
    public static Dog Adopt() => new Puppy();

    public override string Speak() => "woof";

    private sealed class Puppy : Dog;
}
