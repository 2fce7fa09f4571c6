namespace Corvane.Client;

public sealed partial class GameUtil
{
    // Far beyond any group: every camera looks through all the places of every level in every frame.
    private const int MostDetailPlaces = 1000;

    /// <summary>
    /// Adds empty places to a level of the object's level-of-detail group, up to 1,000 places; a negative count drops the
    /// last, never all.
    /// </summary>
    public static void GrowLODRenderers(SceneObject gobj, int lodIndex, int growCount)
    {
        if (DetailLevelOf(gobj, lodIndex) is not { } level)
            return;
        var length = (long)level.RendererCount + growCount;
        if (length <= 0)
            return;

        if (length > MostDetailPlaces)
        {
            throw new ArgumentException(
                FormattableString.Invariant($"A level of detail has at most {MostDetailPlaces} places, not {length}."));
        }

        var renderers = level.Renderers;
        Array.Resize(ref renderers, (int)length);
        level.Renderers = renderers;
    }

    /// <summary>
    /// Takes one place out of a level of the object's level-of-detail group; false when there is no such place.
    /// </summary>
    public static bool RemoveLODRenderer(SceneObject gobj, int lodIndex, int rendererIndex)
    {
        if (DetailLevelOf(gobj, lodIndex) is not { } level || rendererIndex < 0 || rendererIndex >= level.RendererCount)
            return false;

        level.Renderers = [.. level.Renderers[..rendererIndex], .. level.Renderers[(rendererIndex + 1)..]];
        return true;
    }

    private static DetailLevel? DetailLevelOf(SceneObject owner, int index) =>
        owner.RequireComponent<LevelOfDetailGroup>().Levels.ElementAtOrDefault(index);
}
