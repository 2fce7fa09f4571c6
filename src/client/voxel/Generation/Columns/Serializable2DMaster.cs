namespace Strataforge;

/// <summary>The settings of a 2D master.</summary>
public abstract class Serializable2DMaster : ModuleConfiguration<Master2D>;
