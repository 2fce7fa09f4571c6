namespace Corvane.Engine.UI;

/// <summary>Which size a content-size fitter gives its rectangle along one axis.</summary>
[ScriptType("Engine.UI")]
public enum FitMode
{
    Unconstrained,
    MinimumSize,
    PreferredSize,
}
