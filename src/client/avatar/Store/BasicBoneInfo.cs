namespace Corvane.Client;

/// <summary>A JSON bone table.</summary>
public sealed class BasicBoneInfo
{
    public List<BoneInfo>? infos;
}
