namespace Strataforge;

/// <summary>The settings of a 3D master.</summary>
public abstract class Serializable3DMaster : ModuleConfiguration<Master3D>;
