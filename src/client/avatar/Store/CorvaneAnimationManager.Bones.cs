using System.Text.Json;

namespace Corvane.Client;

public sealed partial class CorvaneAnimationManager
{
    private static readonly JsonSerializerOptions BoneTableFormat =
        new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

    /// <summary>The reference pose of each bone, for <see cref="CreateBoneOffsetData"/>.</summary>
    public Dictionary<string, BoneInfo>? TposBone;

    /// <summary>Offsets that are applied to every record as it is read.</summary>
    public Dictionary<string, BoneInfo>? OffsetBone;

    /// <summary>
    /// Reads a JSON bone table from the built-in resources. Of two entries with one name, the later holds; a table that is
    /// not there is logged and empty.
    /// </summary>
    public Dictionary<string, BoneInfo> GetConfigData(string path)
    {
        if (BuiltIn.Load<TextAsset>(path)?.Text is not { } text)
        {
            LogService.LogError($"There is no bone table \"{path}\".");
            return [];
        }

        var table = string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize<BasicBoneInfo>(text, BoneTableFormat);
        var bones = new Dictionary<string, BoneInfo>();
        foreach (var info in table?.infos ?? [])
            bones[info.boneName] = info;
        return bones;
    }

    /// <summary>Records the local poses of a bone and of the bones below it, whose names begin with "Bip".</summary>
    public void GetBoneNode(Transform bone, Dictionary<string, BoneData> data)
    {
        data[bone.Name] = new BoneData(bone.LocalPosition, bone.LocalRotation);
        foreach (var child in bone.Children)
        {
            if (child.Name.StartsWith("Bip", StringComparison.Ordinal))
                GetBoneNode(child, data);
        }
    }

    /// <summary>How far each bone of a hierarchy is from the reference pose; empty while there is none.</summary>
    public Dictionary<string, BoneData> CreateBoneOffsetData(Transform bone)
    {
        Dictionary<string, BoneData> poses = [], offsets = [];
        GetBoneNode(bone, poses);
        foreach (var (name, rest) in TposBone ?? [])
        {
            if (poses.TryGetValue(name, out var pose))
                offsets[name] = new(pose.localPos - rest.localPosition, pose.localRot * Quaternion.Inverse(rest.localRotation));
        }

        return offsets;
    }
}
