namespace Corvane.Engine;

/// <summary>Marks a component's method of one string that <see cref="Messages"/> may call by name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class MessageHandlerAttribute : Attribute;
