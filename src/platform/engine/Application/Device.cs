namespace Corvane.Engine;

/// <summary>The machine that the application runs on.</summary>
public static class Device
{
    private const string IdKey = "Device_Unique_Id";

    /// <summary>Made up on first use and kept with the private data, so that it tells nothing about the hardware.</summary>
    public static string UniqueId
    {
        get
        {
            if (!SettingsStore.Contains(IdKey))
                SettingsStore.SetString(IdKey, Guid.NewGuid().ToString("N"));
            return SettingsStore.GetString(IdKey);
        }
    }
}
