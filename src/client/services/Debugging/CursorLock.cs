namespace Corvane.Client;

/// <summary>Where the cursor may go.</summary>
public enum CursorLock
{
    Free,
    HeldInPlace,
    WithinWindow,
}
