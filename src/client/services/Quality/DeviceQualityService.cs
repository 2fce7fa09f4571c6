namespace Corvane.Client;

/// <summary>Picks one of four quality levels for the device and applies it. It does nothing before <c>Init(true)</c>.</summary>
[ScriptType(AllMembers = true)]
public sealed class DeviceQualityService : IDebugDeviceQualityService
{
    private const int RowOfLevelZero = 5;

    private static readonly PerRun<DeviceQualityService> Shared = new(() => new DeviceQualityService());

    /// <summary>The settings row last applied or chosen.</summary>
    public QualitySettingConfig? _qualitySettingConfig;

    /// <summary>The current level. Assigning it applies nothing.</summary>
    public EQualityLevel _qualityLevel;

    private bool enable;

    public static DeviceQualityService Instance => Shared.Value;

    /// <summary>Switches the service on or off. Switching it on applies the level that suits the device.</summary>
    public void Init(bool enable)
    {
        this.enable = enable;
        if (!enable)
            return;

        SetQualityLevel(DeviceQualityHelper.JudgeDeviceLevel());
        DebugDeviceQualityLevel.Instance?.Init(this, typeof(QualitySettingConfig), _qualitySettingConfig);
    }

    public int GetMinQualityLevel() => (int)EQualityLevel.Min;

    public int GetMaxQualityLevel() => (int)EQualityLevel.Max;

    public EQualityLevel GetQualityLevel() => _qualityLevel;

    /// <summary>The settings row last applied or chosen.</summary>
    public object? GetQualityConfig() => _qualitySettingConfig;

    /// <summary>Sets the level, 0 to 3, and applies the row of "QualitySettingConfig" whose Id is the level plus 5.</summary>
    public void SetQualityLevel(int level)
    {
        if (!enable)
            return;

        _qualityLevel = (EQualityLevel)level;
        SetQualityByConfig(ConfigMgr.Instance.GetByEntry<QualitySettingConfig>(RowOfLevelZero + level));
    }

    [ScriptHidden]
    public void SetQualityLevel(EQualityLevel level) => SetQualityLevel((int)level);

    /// <summary>Applies a settings row and leaves the level as it is.</summary>
    public void SetQualityByConfig(object? config)
    {
        if (!enable)
            return;

        _qualitySettingConfig = (QualitySettingConfig?)config;
        if (_qualitySettingConfig is not null)
            SetDravelQuality(_qualitySettingConfig);
    }

    private static void SetDravelQuality(QualitySettingConfig config)
    {
        Quality.Level = config.DravelQualityLevel;
        EngineConsole.Info($"GetQualityLevel={Quality.Level}");
    }
}
