namespace Corvane.Art.Tool;

/// <summary>Some of the sample's art or sound. Every class with this interface is found and run by its name.</summary>
internal interface IArtwork
{
    /// <summary>The files, by their paths in the content folder. They come out the same every time.</summary>
    IEnumerable<(string Path, byte[] Bytes)> Make();
}
