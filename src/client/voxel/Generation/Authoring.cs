namespace Strataforge;

/// <summary>What the editing of biomes and of their generator have in common.</summary>
internal static class Authoring
{
    /// <summary>New settings of a class; null without one.</summary>
    public static T? Create<T>(Type? scriptType) where T : Asset => scriptType switch
    {
        null => null,
        { IsAbstract: false } when scriptType.IsAssignableTo(typeof(T)) => (T)Activator.CreateInstance(scriptType)!,
        _ => throw new ArgumentException($"{scriptType.Name} is no kind of {typeof(T).Name}."),
    };

    /// <summary>Logs the problem unless the condition holds.</summary>
    public static bool Require(bool condition, string problem)
    {
        if (!condition)
            LogService.LogError(problem);
        return condition;
    }
}
