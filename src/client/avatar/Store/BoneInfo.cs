namespace Corvane.Client;

/// <summary>One entry of a JSON bone table.</summary>
public sealed class BoneInfo
{
    public string boneName = "";
    public Vector3 localPosition;
    public Quaternion localRotation = Quaternion.Identity;
    public Vector3 slotLocalPosition;
    public Quaternion slotLocalRotation = Quaternion.Identity;
}
