namespace Corvane.Friends;

/// <summary>An answer of the platform API.</summary>
public abstract class PlatformAnswer<T>
{
    /// <summary>1 for success.</summary>
    public int code { get; set; }

    public string? message { get; set; }
    public List<T>? data { get; set; }

    internal bool Succeeded => code == 1;

    /// <summary>The data of a successful answer. Any other is logged under the heading and gives null.</summary>
    internal List<T>? DataOrLog(string heading)
    {
        if (Succeeded)
            return data;
        LogService.LogError($"{heading} : code == {code}; message == {message}");
        return null;
    }
}
