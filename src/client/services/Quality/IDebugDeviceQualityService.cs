namespace Corvane.Client;

/// <summary>What the quality panel drives.</summary>
public interface IDebugDeviceQualityService
{
    int GetMinQualityLevel();

    int GetMaxQualityLevel();

    EQualityLevel GetQualityLevel();

    void SetQualityLevel(int level);

    void SetQualityByConfig(object? configObject);

    object? GetQualityConfig();
}
