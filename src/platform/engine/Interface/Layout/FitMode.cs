namespace Corvane.Engine.UI;

/// <summary>Which size a content-size fitter gives its rectangle along one axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinimumSize,
    PreferredSize,
}
