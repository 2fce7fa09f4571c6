namespace Corvane.Client;

/// <summary>Knows what phones can do.</summary>
public static class DeviceQualityHelper
{
    /// <summary>The level of the first row for this phone's model; 2 for an unknown phone, 3 for what is not a phone.</summary>
    public static int JudgeDeviceLevel()
    {
        if (!Application.IsMobile)
            return (int)EQualityLevel.High;

        var models = ConfigMgr.Instance.GetListEx<DeviceModelConfig>();
        if (models.Find(each => each.DeviceModel == Application.DeviceModel) is not { } row)
            return (int)EQualityLevel.Medium;

        EngineConsole.Info($"JudgeDeviceLevel() DeviceModel found! Id={row.Id}, DeviceModel={row.DeviceModel}.");
        return row.QualityLevel;
    }
}
