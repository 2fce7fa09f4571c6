namespace Strataforge;

/// <summary>The settings of one module of the terrain generator, as a scene or an asset holds them.</summary>
public abstract class ModuleConfiguration<TModule> : Asset
{
    /// <summary>Where an editor would draw the settings; the client has none.</summary>
    public virtual void OnEditorGUI() { }

    public abstract TModule CreateModule();
}
