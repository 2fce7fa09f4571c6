using System.Collections;
using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>A main entry of a foldable menu: a click deals its sub-entries out below it, and the next gathers them in.</summary>
public sealed class CSubmenu : Component
{
    private SceneObject? childMenuParent;
    private InterfaceRectangle[] childsMenu = [];
    private Vector2 offset;

    /// <summary>Whether the sub-entries show.</summary>
    public bool isOpening { get; set; }

    /// <summary>False while the entry opens or shuts.</summary>
    public bool isCanClick { get; set; }

    /// <summary>The height of one sub-entry.</summary>
    internal float ItemHeight => offset.Y;

    /// <summary>Puts that many copies of the sub-entry template under the child "childMenu".</summary>
    public void Init(Template rect, int count)
    {
        var parent = Transform.Find("childMenu")
            ?? throw new InvalidOperationException($"\"{Name}\" has no child \"childMenu\".");
        childMenuParent = parent.SceneObject;
        childsMenu = [.. Enumerable.Range(0, count).Select(_ => (InterfaceRectangle)rect.Instantiate(parent).Transform)];
        offset = new Vector2(0, childsMenu.FirstOrDefault()?.Size.Y ?? 0);
        SetOpen(false);
        SceneObject.RequireComponent<Button>().Clicked.Add(_ => OnButtonClick());
    }

    private void OnButtonClick()
    {
        if (isCanClick)
            StartTask(isOpening ? HideChildMenu() : ShowChildMenu());
    }

    private IEnumerator ShowChildMenu()
    {
        UIUtils.SetActive(childMenuParent, true);
        return MenuSteps.Take(childsMenu.Length, k => childsMenu[k].AnchoredPosition -= k * offset, () => SetOpen(true));
    }

    private IEnumerator HideChildMenu() => MenuSteps.Take(
        childsMenu.Length,
        step => childsMenu[^(step + 1)].AnchoredPosition += (childsMenu.Length - 1 - step) * offset,
        () => SetOpen(false));

    private void SetOpen(bool open)
    {
        UIUtils.SetActive(childMenuParent, open);
        (isOpening, isCanClick) = (open, true);
    }
}
