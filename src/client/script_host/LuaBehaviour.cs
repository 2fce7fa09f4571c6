using Corvane.Engine.UI;

namespace ScriptFramework;

/// <summary>
/// Binds the controls of a window to script functions, and releases them all when the window is destroyed.
/// A missing object or function binds nothing; an object without the control is an error.
/// </summary>
[ScriptType("ScriptFramework")]
public sealed class LuaBehaviour : Component
{
    private readonly Dictionary<int, LuaFunction> buttons = [];
    private readonly List<LuaFunction> luaList = [];

    /// <summary>A change of the slider calls luafunc(value).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public void AddSliderValueChangeEvent(SceneObject? go, LuaFunction? luafunc) =>
        Keep<Slider>(go, luafunc)?.ValueChanged.Add(value => luafunc!.Call(value));

    /// <summary>A move of the scroll view calls luafunc(go, normalisedPosition).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public void AddScrollRectValueChangeEvent(SceneObject? go, LuaFunction? luafunc) =>
        Keep<ScrollView>(go, luafunc)?.ValueChanged.Add(position => luafunc!.Call(go, position));

    /// <summary>A change of the toggle calls luafunc(go, isOn).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public void AddTogglesListener(SceneObject? go, LuaFunction? luafunc) =>
        Keep<Toggle>(go, luafunc)?.ValueChanged.Add(isOn => luafunc!.Call(go, isOn));

    /// <summary>The end of an edit calls luafunc(go, text).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public void AddInputFieldSubmitEvent(SceneObject? go, LuaFunction? luafunc) =>
        Keep<InputField>(go, luafunc)?.EditEnded.Add(text => luafunc!.Call(go, text));

    /// <summary>A change of the field's text calls luafunc(go, text).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public void AddInputFieldOnChangeEvent(SceneObject? go, LuaFunction? luafunc) =>
        Keep<InputField>(go, luafunc)?.ValueChanged.Add(text => luafunc!.Call(go, text));

    /// <summary>The field taking or giving up the keyboard calls luafunc(go, isActive).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public void AddInputFieldOnInputKeyBoardActive(SceneObject? go, LuaFunction? luafunc) =>
        Keep<InputField>(go, luafunc)?.KeyboardActive.Add(isActive => luafunc!.Call(go, isActive));

    /// <summary>A click calls luafunc(go). A button can be bound only once.</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public void AddClick(SceneObject? go, LuaFunction? luafunc) => KeepClick(go, luafunc)?.Clicked.Add(_ => luafunc!.Call(go));

    /// <summary>A click calls luafunc(go, Index). A button can be bound only once.</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public void AddClickParam1(SceneObject? go, int Index, LuaFunction? luafunc) =>
        KeepClick(go, luafunc)?.Clicked.Add(_ => luafunc!.Call(go, Index));

    /// <summary>Releases a button's function, and takes all listeners off the button, whoever added them.</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public void RemoveClick(SceneObject? go)
    {
        if (go == null || !buttons.Remove(go.InstanceId, out var function))
            return;

        function.Dispose();
        go.GetComponent<Button>()?.Clicked.Clear();
    }

    /// <summary>Releases the functions of all buttons.</summary>
    [ScriptMember]
    public void ClearClick()
    {
        foreach (var function in buttons.Values)
            function.Dispose();
        buttons.Clear();
    }

    protected override void OnDestroyed()
    {
        ClearClick();
        luaList.ForEach(function => function.Dispose());
        luaList.Clear();
    }

    private T? Keep<T>(SceneObject? go, LuaFunction? luafunc) where T : Component
    {
        if (go == null || luafunc is null)
            return null;

        luaList.Add(luafunc);
        return go.RequireComponent<T>();
    }

    private Button? KeepClick(SceneObject? go, LuaFunction? luafunc)
    {
        if (go == null || luafunc is null)
            return null;

        return buttons.TryAdd(go.InstanceId, luafunc)
            ? go.RequireComponent<Button>()
            : throw new InvalidOperationException($"The button \"{go.Name}\" is bound already: call RemoveClick first.");
    }
}
