namespace Strataforge;

/// <summary>The settings of a 2D module.</summary>
public abstract class Serializable2DGenerator : ModuleConfiguration<I2DGenerator>;
