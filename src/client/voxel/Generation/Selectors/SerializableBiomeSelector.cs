namespace Strataforge;

/// <summary>The settings of a biome selector.</summary>
public abstract class SerializableBiomeSelector : ModuleConfiguration<IBiomeSelector>;
