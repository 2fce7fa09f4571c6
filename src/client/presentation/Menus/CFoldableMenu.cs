using System.Collections;
using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>
/// A menu of two levels in the scroll view on its object. It builds itself under "Viewport/Content" from the built-in
/// templates "parentMenu" and "item".
/// </summary>
public sealed class CFoldableMenu : Component
{
    private const float ContentWidth = 100;

    /// <summary>The number of sub-entries of each main entry.</summary>
    private static readonly int[] SecondMenu = [6, 6, 3, 3, 2, 2, 2, 2, 2, 2, 3, 3, 3, 3];

    private InterfaceRectangle rectAllMenuContent = null!;
    private InterfaceRectangle[] rectMainMenu = [];

    protected override void OnCreated() => Init();

    private static Template LoadTemplate(string name) =>
        BuiltIn.Load<Template>(name) ?? throw new InvalidOperationException($"There is no built-in template \"{name}\".");

    private void Init()
    {
        rectAllMenuContent = Transform.Find("Viewport/Content") as InterfaceRectangle
            ?? throw new InvalidOperationException($"The menu \"{Name}\" has no rectangle \"Viewport/Content\".");
        var (mainTemplate, itemTemplate) = (LoadTemplate("parentMenu"), LoadTemplate("item"));
        rectMainMenu = Array.ConvertAll(
            SecondMenu, _ => mainTemplate.Instantiate(rectAllMenuContent).RequireComponent<InterfaceRectangle>());

        var (count, height) = (rectMainMenu.Length, rectMainMenu[0].Size.Y);
        rectAllMenuContent.SizeDelta = new Vector2(ContentWidth, height * count);
        foreach (var (index, entry) in rectMainMenu.Index())
        {
            entry.AnchoredPosition += new Vector2(0, height * ((count - 1) / 2f - index));

            // The sub-menu listens first, and so sees a click before the menu marks the entry as busy.
            entry.GetComponent<CSubmenu>()?.Init(itemTemplate, SecondMenu[index]);
            entry.GetComponent<Button>()?.Clicked.Add(_ => OnButtonClick(index));
        }
    }

    private void OnButtonClick(int Index)
    {
        var submenu = rectMainMenu[Index].SceneObject.RequireComponent<CSubmenu>();
        if (!submenu.isCanClick)
            return;

        submenu.isCanClick = false;
        StartTask(submenu.isOpening ? MenuUp(Index, submenu.ItemHeight) : MenuDown(Index, submenu.ItemHeight));
    }

    private IEnumerator MenuDown(int index, float itemHeight) =>
        MenuSteps.Take(SecondMenu[index], _ => Widen(index, itemHeight));

    private IEnumerator MenuUp(int index, float itemHeight) =>
        MenuSteps.Take(SecondMenu[index], _ => Widen(index, -itemHeight));

    /// <summary>Makes room below an entry. The entries hang from the content's middle, which moves by half as much.</summary>
    private void Widen(int index, float room)
    {
        rectAllMenuContent.SizeDelta = new Vector2(ContentWidth, rectAllMenuContent.Size.Y + room);
        for (var i = 0; i < rectMainMenu.Length; i++)
            rectMainMenu[i].AnchoredPosition += new Vector2(0, i > index ? -room / 2 : room / 2);
    }
}
