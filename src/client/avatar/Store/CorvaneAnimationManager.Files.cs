namespace Corvane.Client;

public sealed partial class CorvaneAnimationManager
{
    /// <summary>The number of value slots in a time sample.</summary>
    public const int PropertyNum = 10;

    private const int LastRotationSlot = 6;
    private const int OldestVersion = 6;
    private const int TrailerSize = 16;

    /// <summary>The slot of each property name; at first "localPosition.x" to "localScale.z" in their order.</summary>
    public readonly Dictionary<string, int> propertyNames =
        ClipCurve.Properties.Take(PropertyNum).Index().ToDictionary(slot => slot.Item, slot => slot.Index);

    /// <summary>The slot of a property, or -1.</summary>
    public int getIndexByPropertyName(string propertyName) => propertyNames.GetValueOrDefault(propertyName, -1);

    /// <summary>Reads a binary animation file; null when its version is too old.</summary>
    /// <exception cref="InvalidDataException">The file is cut short or malformed.</exception>
    public AnimData? CreateTposAnim(string path)
    {
        using var reader = new BinaryReaderEx(File.OpenRead(path));
        return Explained($"The animation file {path}", () =>
        {
            reader.ReadString();
            return ReadRecord(reader);
        });
    }

    /// <summary>Reads one record from its version on; null when that is too old.</summary>
    /// <exception cref="InvalidDataException">The record is cut short or malformed.</exception>
    public AnimData? CreateAnimDataDic(BinaryReaderEx br) => Explained("The animation record", () => ReadRecord(br));

    /// <summary>
    /// Builds a clip, with offsets for the named bones. It leaves the file's own values in the record's samples.
    /// </summary>
    public AnimationClip CreateAnimationClip(AnimData data, Dictionary<string, BoneData>? boneNode)
    {
        data.ApplyOffsets(bone => boneNode?.GetValueOrDefault(bone));
        var clip = new AnimationClip { Name = data.name, WrapMode = (WrapMode)data.wrapMode, FrameRate = 30 };
        foreach (var curve in data.curve)
        {
            var (slot, samples) = (getIndexByPropertyName(curve.propertyName), data.dic[curve.path]);
            var keys = curve.frames.ConvertAll(key => key with { Value = samples[key.Time][slot] });
            curve.frames.ForEach(key => samples[key.Time][slot] = key.Value);

            var target = data.isHuman ? CurveTarget.Animator : CurveTarget.Transform;
            clip.SetCurve(curve.path, target, curve.propertyName, new AnimationCurve(slot <= LastRotationSlot ? keys : []));
        }

        // Copies, so that a change to one clip's events reaches neither the record nor the other clips made of it.
        foreach (var each in data.events ?? [])
            clip.Events.Add(new() { Time = each.Time, FunctionName = each.FunctionName, StringParameter = each.StringParameter });
        return clip;
    }

    private static AnimData? Explained(string subject, Func<AnimData?> read)
    {
        try
        {
            return read();
        }
        catch (EndOfStreamException failure)
        {
            throw new InvalidDataException($"{subject} is cut short.", failure);
        }
        catch (Exception failure) when (failure is FormatException or IOException)
        {
            throw new InvalidDataException($"{subject} is malformed: {failure.Message}", failure);
        }
    }

    private static int ReadCount(BinaryReader reader, string things) =>
        reader.ReadInt16() is var count and >= 0 ? count : throw new FormatException($"the number of {things} is negative.");

    private static Keyframe ReadKey(BinaryReader reader)
    {
        var key = new Keyframe(
            Time: reader.ReadSingle(), Value: reader.ReadSingle(),
            TangentMode: reader.ReadByte(), WeightedMode: (WeightedMode)reader.ReadByte(),
            InTangent: reader.ReadSingle(), InWeight: reader.ReadSingle(),
            OutTangent: reader.ReadSingle(), OutWeight: reader.ReadSingle());
        return float.IsFinite(key.Time) && float.IsFinite(key.Value) ? key : throw new FormatException("a key is not finite.");
    }

    private static AnimationEvent ReadEvent(BinaryReader reader) =>
        new() { Time = reader.ReadSingle(), FunctionName = reader.ReadString(), StringParameter = reader.ReadString() };

    private AnimData? ReadRecord(BinaryReader reader)
    {
        var (version, _) = (reader.ReadInt16(), reader.ReadInt16());
        if (version < OldestVersion)
            return null;

        var data = new AnimData { name = reader.ReadString(), wrapMode = reader.ReadByte(), isHuman = reader.ReadBoolean() };
        for (var left = ReadCount(reader, "curves"); left > 0; left--)
            data.curve.Add(ReadCurve(reader, data));
        for (var left = ReadCount(reader, "events"); left > 0; left--)
            (data.events ??= []).Add(ReadEvent(reader));
        reader.BaseStream.ReadExactly(stackalloc byte[TrailerSize]);

        data.ApplyOffsets(bone =>
            OffsetBone?.GetValueOrDefault(bone) is { } info ? new(info.localPosition, info.localRotation) : null);
        return data;
    }

    private CurveData ReadCurve(BinaryReader reader, AnimData data)
    {
        var curve = new CurveData { propertyName = reader.ReadString(), path = reader.ReadString() };
        var slot = getIndexByPropertyName(curve.propertyName);
        var samples = data.dic.GetOrCreate(curve.path)!;
        for (var left = ReadCount(reader, "keys"); left > 0; left--)
        {
            var key = ReadKey(reader);
            if (!samples.TryGetValue(key.Time, out var slots))
                samples[key.Time] = slots = new float[PropertyNum];

            if (slot < 0)
            {
                EngineConsole.Info($"propertyName={curve.propertyName} index={slot}");
                continue;
            }

            slots[slot] = key.Value;
            curve.frames.Add(key);
        }

        return curve;
    }
}
