namespace Corvane.Engine;

/// <summary>Marks a static method without parameters that runs when the application loads, before the first scene.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LoadHookAttribute : Attribute;
