namespace Corvane.Client;

/// <summary>Something that the <see cref="Engine"/> component advances once a frame.</summary>
public interface IAnimatable
{
    void AdvanceTime();
}
