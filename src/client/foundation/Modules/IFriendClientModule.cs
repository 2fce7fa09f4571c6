namespace Common;

/// <summary>The key under which the friends-and-chat module registers itself.</summary>
public interface IFriendClientModule : ISystemModule;
