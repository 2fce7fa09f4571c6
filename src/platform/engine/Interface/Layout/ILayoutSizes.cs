namespace Corvane.Engine.UI;

/// <summary>A component whose content has a size of its own.</summary>
internal interface ILayoutSizes
{
    LayoutSize Along(Axis axis);
}
