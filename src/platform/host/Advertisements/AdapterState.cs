namespace Corvane.Host;

/// <summary>Whether a supplier of advertisements can be asked for one.</summary>
public enum AdapterState
{
    NotReady,
    Ready,
}
