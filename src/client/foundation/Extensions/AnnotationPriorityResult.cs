namespace Corvane.Foundation;

/// <summary>The annotation mark that won a search, and its position.</summary>
public sealed class AnnotationPriorityResult
{
    public AnnoationFlag flag;
    public int findIndex = -1;
}
