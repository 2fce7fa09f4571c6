namespace Strataforge;

/// <summary>The settings of a 3D module.</summary>
public abstract class Serializable3DGenerator : ModuleConfiguration<I3DGenerator>;
