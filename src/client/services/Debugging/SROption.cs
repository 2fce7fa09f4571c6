/*
 * Reads and changes client state from the debug console, with one property or method for each
 * entry, grouped by category. The advertising, version and log entries pass through to the game
 * manager, the log service or the settings store, while the server address and the water that was
 * found are kept here. The water switches go through HasKeyword or SetKeyword, which first have
 * CheckWaterMaterial reuse or look up the material. With no water in the scene they read false and
 * ignore writes.
 */
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Corvane.Client;

/// <summary>The client's entries in the debug console.</summary>
public sealed class SROption
{
    private const string WaterShaderName = "StylizedWater";

    /// <summary>
    /// Holds the address only; setting it tells nobody until ChangeUrl passes it to the scripts.
    /// </summary>
    private string serverUrl = "";
    private Material? waterMaterial;
    private MeshRenderer? waterRenderer;

    [Category("GoogleSDK")]
    public bool GoogleSDKTestModeState
    {
        get => Game.GetGoogleAdmobSDK().m_bTestDeviceState;
        set => Game.GetGoogleAdmobSDK().m_bTestDeviceState = value;
    }

    [Category("ServerUrl")]
    public string ServerUrl
    {
        get => serverUrl;
        set => serverUrl = value;
    }

    /// <summary>Tells the scripts of the address. What comes of it is up to them.</summary>
    [Category("ServerUrl")]
    public void ChangeUrl() => GameLuaCmdService.CallLuaEvent((short)LuaService.GameLuaEventType.ChangeLoginUrl, serverUrl);

    [Category("Version")]
    public string AppVer => Game.coreVersion.ToString(CultureInfo.InvariantCulture);

    [Category("Version")]
    public string ResVer => Game.localResVersion;

    /// <summary>Switches the log. It reads as on while its key is stored, whatever the scripts do to the log.</summary>
    [Category("Version")]
    public bool Log
    {
        get => SettingsStore.Contains(Game.logTag);
        set
        {
            // Switching off removes the key instead of storing 0, because the getter tests only
            // whether the key exists and would read a stored 0 as on.
            LogService.EnableLog = value;
            if (value)
                SettingsStore.SetInt(Game.logTag, 1);
            else
                SettingsStore.Remove(Game.logTag);
        }
    }

    [Category("Water")]
    public void FindWaterMaterial() => CheckWaterMaterial(forceFind: true);

    [Category("Water")]
    public bool NormalMap { get => HasKeyword("_NORMALMAP"); set => SetKeyword("_NORMALMAP", value); }

    [Category("Water")]
    public bool SimpleNormalMap { get => HasKeyword("_SIMPLE_NORMALMAP"); set => SetKeyword("_SIMPLE_NORMALMAP", value); }

    [Category("Water")]
    public bool Caustics { get => HasKeyword("_CAUSTICS"); set => SetKeyword("_CAUSTICS", value); }

    [Category("Water")]
    public bool Waves { get => HasKeyword("_WAVES"); set => SetKeyword("_WAVES", value); }

    [Category("Water")]
    public bool DisableWavesPs { get => HasKeyword("_DISABLE_WAVES_PS"); set => SetKeyword("_DISABLE_WAVES_PS", value); }

    [Category("Water")]
    public bool Refraction { get => HasKeyword("_REFRACTION"); set => SetKeyword("_REFRACTION", value); }

    private static CorvaneGameManager Game => CorvaneGameManager.sharedInstance;

    /// <summary>
    /// The check must come first, as it fills waterMaterial. Merely reading a switch can therefore
    /// search the scene.
    /// </summary>
    private bool HasKeyword(string keyword) => CheckWaterMaterial(forceFind: false) && waterMaterial.IsKeywordEnabled(keyword);

    private void SetKeyword(string keyword, bool enabled)
    {
        if (CheckWaterMaterial(forceFind: false))
            waterMaterial.SetKeyword(keyword, enabled);
    }

    /// <summary>
    /// True means waterMaterial can be used. forceFind skips the cached pair even while both still
    /// exist. A search that finds no renderer sets both fields to null, so the next read or write
    /// of a switch searches again.
    /// </summary>
    [MemberNotNullWhen(true, nameof(waterMaterial))]
    private bool CheckWaterMaterial(bool forceFind)
    {
        // A material outlives its renderer, so both must still be there.
        if (!forceFind && waterMaterial != null && waterRenderer != null)
            return true;

        // The first match is taken. A renderer without a shared material yields a null name, which
        // never matches.
        waterRenderer = Scenes.FindComponents<MeshRenderer>()
            .FirstOrDefault(renderer => renderer.SharedMaterial?.Shader.Name == WaterShaderName);
        waterMaterial = waterRenderer?.Material;
        return waterMaterial is not null;
    }
}
