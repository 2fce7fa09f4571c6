namespace Corvane.Foundation;

/// <summary>The kind of mark that a search for annotations found.</summary>
public enum AnnoationFlag
{
    None,
    Collect,
    Ignore,
}
