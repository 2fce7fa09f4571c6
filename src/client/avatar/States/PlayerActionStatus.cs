namespace Corvane.Client;

/// <summary>
/// What an avatar is doing. LostControl, Get_Up, Death and Normal belong to no state: they are the scripts' to use.
/// </summary>
public enum PlayerActionStatus
{
    None = 0,
    Ground = 1,
    Jump = 2,
    Fall = 3,
    Seat = 4,
    Climbing = 5,
    LostControl = 6,
    Get_Up = 7,
    Death = 8,
    Swimming = 9,
    Normal = 10,
}
