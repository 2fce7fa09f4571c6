namespace Corvane.Client;

public sealed partial class GameUtil
{
    /// <summary>Gives a grid its fill function and shows num cells in it, scrolled to the line startnum.</summary>
    public static void SetUICircularScrollView(UICircularScrollView VerticalScroll, LuaFunction? func1, int num, int startnum)
    {
        VerticalScroll.Init(func1);
        VerticalScroll.ShowList(num, startnum);
    }
}
