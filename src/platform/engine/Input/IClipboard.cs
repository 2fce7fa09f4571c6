namespace Corvane.Engine;

/// <summary>The desktop's clipboard.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
