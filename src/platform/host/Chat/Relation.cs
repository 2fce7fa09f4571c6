namespace Corvane.Host;

/// <summary>How a sample account stands to a player.</summary>
public enum Relation
{
    /// <summary>Accepts the player's application at once.</summary>
    Stranger,

    Friend,

    /// <summary>Has applied, and awaits the player's answer.</summary>
    Applicant,

    /// <summary>Has the player on a black list.</summary>
    Blocking,
}
