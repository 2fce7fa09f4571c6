namespace Corvane.Client;

/// <summary>One curve of a binary animation file, with the file's own values.</summary>
public sealed class CurveData
{
    public string path = "";
    public string propertyName = "";
    public List<Keyframe> frames = [];
}
