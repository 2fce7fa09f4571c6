using System.Globalization;
using System.Reflection;
using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>The debug console's panel for stepping the quality level and editing the settings row in use.</summary>
public sealed class DebugDeviceQualityLevel : Component
{
    private const string TemplatePath = "DebugConsole/DebugDeviceQualityLevel";

    private static DebugDeviceQualityLevel? instance;

    /// <summary>Closes the panel.</summary>
    public Button ActiveBtn = null!;

    public Button BtnQualityDown = null!;
    public Button BtnQualityUp = null!;

    /// <summary>Holds a row, with a label and an input field, for each field. The first is the pattern for the others.</summary>
    public InterfaceRectangle GridContent = null!;

    /// <summary>Applies the edited fields.</summary>
    public Button SetQualityBtn = null!;

    public Text QualityLevelTxt = null!;

    private FieldInfo[] fields = [];
    private InputField[] inputFields = [];
    private object? configObject;
    private IDebugDeviceQualityService? debugDeviceQualityService;
    private int qualityLevel;

    /// <summary>The panel, made on first use; null when the built-in resources have no template for it.</summary>
    public static DebugDeviceQualityLevel? Instance => instance != null
        ? instance
        : instance = BuiltIn.Load<Template>(TemplatePath)?.Instantiate().GetComponent<DebugDeviceQualityLevel>();

    /// <summary>Sets the panel up for a service and hides it.</summary>
    public void Init(IDebugDeviceQualityService service, Type configType, object? configObject)
    {
        (debugDeviceQualityService, this.configObject) = (service, configObject);
        fields = configType.GetFields();
        inputFields = new InputField[fields.Length];
        InitFieldsByConfig(inputFields, fields, GridContent);
        RefreshView();
        ShowLevel((int)service.GetQualityLevel());
        OnClose();
    }

    public void InitFieldsByConfig(InputField[] inputFields, FieldInfo[] fields, Transform grid)
    {
        for (var i = 0; i < fields.Length; i++)
        {
            var row = i < grid.ChildCount ? grid.GetChild(i).SceneObject : grid.GetChild(0).SceneObject.Copy(grid);
            row.FindComponentBelow<Text>(includeInactive: true)!.Value = fields[i].Name;
            inputFields[i] = row.FindComponentBelow<InputField>(includeInactive: true)!;
        }
    }

    public void RefreshView()
    {
        foreach (var (field, input) in fields.Zip(inputFields))
            input.Value = configObject is null ? "" : FormattableString.Invariant($"{field.GetValue(configObject)}");
    }

    public void OnSetQualityDownBtn() => StepLevel(qualityLevel > debugDeviceQualityService?.GetMinQualityLevel() ? -1 : 0);

    public void OnSetQualityUpBtn() => StepLevel(qualityLevel < debugDeviceQualityService?.GetMaxQualityLevel() ? 1 : 0);

    /// <summary>Stores the inputs in the row and applies it. A text that does not convert ends this at its field.</summary>
    public void OnSetQualityBtn()
    {
        if (configObject is null || debugDeviceQualityService is null)
            return;

        foreach (var (field, input) in fields.Zip(inputFields))
            field.SetValue(configObject, Convert.ChangeType(input.Value, field.FieldType, CultureInfo.InvariantCulture));
        debugDeviceQualityService.SetQualityByConfig(configObject);
    }

    public void OnClose() => SceneObject.SetActive(false);

    protected override void OnCreated()
    {
        SceneObject.KeepAcrossScenes();
        ActiveBtn.Clicked.Add(_ => OnClose());
        SetQualityBtn.Clicked.Add(_ => OnSetQualityBtn());
        BtnQualityDown.Clicked.Add(_ => OnSetQualityDownBtn());
        BtnQualityUp.Clicked.Add(_ => OnSetQualityUpBtn());
    }

    /// <summary>The scripts may have changed the level while the panel was hidden.</summary>
    protected override void OnEnabled() => ShowService();

    private void StepLevel(int by)
    {
        debugDeviceQualityService?.SetQualityLevel(qualityLevel + by);
        ShowService();
    }

    private void ShowService()
    {
        if (debugDeviceQualityService is not { } service)
            return;

        ShowLevel((int)service.GetQualityLevel());
        configObject = service.GetQualityConfig();
        RefreshView();
    }

    private void ShowLevel(int level)
    {
        qualityLevel = level;
        QualityLevelTxt.Value = $"{level}";
    }
}
