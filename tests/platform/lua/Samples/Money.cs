/*
 * An amount in cents as a value type, whose operators return new amounts or compare, and leave
 * their operands unchanged.
 */
namespace Corvane.Lua.Tests;

[ScriptType(AllMembers = true)]
public struct Money(int cents)
{
    public int Cents = cents;

    public static Money operator +(Money a, Money b) => new(a.Cents + b.Cents);

    public static Money operator -(Money a) => new(-a.Cents);

    public static bool operator <(Money a, Money b) => a.Cents < b.Cents;

    public static bool operator >(Money a, Money b) => a.Cents > b.Cents;
}
