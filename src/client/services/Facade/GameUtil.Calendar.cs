namespace Corvane.Client;

public sealed partial class GameUtil
{
    /// <summary>The calendar that scripts share. It starts at the UTC time of its first use and moves only when moved.</summary>
    public static Calendar Calendar { get => field ??= new Calendar(); set; }
}
