namespace Corvane.Engine;

/// <summary>Something that objects share and bundles hold: a mesh, a texture, a material, a clip, a template, a text.</summary>
[ScriptType("Engine")]
public abstract class Asset : EngineObject;
