namespace Corvane.Client;

/// <summary>The four quality levels, by number and by name.</summary>
public enum EQualityLevel
{
    Level0,
    Level1,
    Level2,
    Level3,
    Min = Level0,
    Low = Level1,
    Medium = Level2,
    High = Level3,
    Max = Level3,
    Count,
}
