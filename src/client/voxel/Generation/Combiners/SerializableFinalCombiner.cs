namespace Strataforge;

/// <summary>The settings of a final combiner.</summary>
public abstract class SerializableFinalCombiner : ModuleConfiguration<IFinalCombiner>;
