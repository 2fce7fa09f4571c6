using System.Buffers;
using Corvane.Engine.UI;

namespace Corvane.Client;

public sealed partial class GameUtil
{
    private static readonly SearchValues<char> SpecialCharacters = SearchValues.Create("[]\\<>/'\"\r\n\t");

    /// <summary>Lays out an interface rectangle and all below it before returning. Other nodes are left alone.</summary>
    public static void ForceLayoutImmediate(Transform? form)
    {
        if (form is InterfaceRectangle rectangle)
            Layout.RecomputeNow(rectangle);
    }

    /// <summary>Lays out a rectangle now, and calls func at the end of the frame.</summary>
    public static void UpdateLayout(InterfaceRectangle rect, LuaFunction? func)
    {
        Layout.RecomputeNow(rect);
        Game.StartTask(CallAfter(Wait.EndOfFrame, func));
    }

    /// <summary>Sets how a fitter sizes the width (dir 0) or else the height: 0 not at all, 1 least, 2 preferred.</summary>
    public static void SetContentSizeFitter(ContentSizeFitter c, int dir, FitMode type)
    {
        if (dir == 0)
            c.Horizontal = type;
        else
            c.Vertical = type;
    }

    /// <summary>Has luafunc called with the field's text whenever that changes.</summary>
    public static void InputFieldValueChanged(InputField input, LuaFunction? luafunc) =>
        input.ValueChanged.Add(text => luafunc?.Call(text));

    /// <summary>Has luafunc called with the pointer event whenever the object is clicked.</summary>
    public static void AddInputFieldClickEvent(SceneObject input, LuaFunction? luafunc) =>
        input.GetOrAddComponent<EventTrigger>().Add(PointerEventKind.Click, pointer => luafunc?.Call(pointer));

    /// <summary>Gives a node's looping list its number of cells, and refItemFunc(cell, index from 0) to fill them.</summary>
    public static void InitScrollRect(Transform scrollRect, int cellCount, LuaFunction? refItemFunc)
    {
        var list = scrollRect.SceneObject.RequireComponent<LoopingList>();
        list.DataProvider = (cell, index) => refItemFunc?.Call(cell, index);
        list.TotalCount = cellCount;
    }

    /// <summary>Makes the mask layer from a template, hidden. One that exists is replaced only when reLoad is true.</summary>
    public static void InitMaskLayer(string adPath, string assetName, bool reLoad) =>
        Game.InitMaskLayer(adPath, assetName, reLoad);

    /// <summary>Shows or hides the mask layer, which outlives scenes.</summary>
    public static void ShowMaskLayer(bool isShow) => Game.ShowMaskLayer(isShow);

    /// <summary>Whether a text that is not blank holds a bracket (square or angle), slash, quote, tab or line break.</summary>
    public static bool IsSpecialChar(string? str) => !string.IsNullOrWhiteSpace(str) && str.ContainsAny(SpecialCharacters);
}
