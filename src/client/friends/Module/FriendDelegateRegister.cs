namespace Corvane.Friends;

/// <summary>The delegate types of the friends module: there are none, as it answers by script events.</summary>
public sealed class FriendDelegateRegister : IDelegateRegister
{
    public static readonly FriendDelegateRegister register = new();

    public void Register(Dictionary<Type, DelegateCreator> dict)
    {
    }
}
