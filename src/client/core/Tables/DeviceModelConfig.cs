using Corvane.Client;

// A table is named after what follows the first "." of its row type, so row types have a namespace of one word.
namespace Corvane;

/// <summary>A phone model and the quality level that it gets.</summary>
public sealed class DeviceModelConfig : ConfigExtensible
{
    public short Id;
    public string? DeviceModel;
    public int QualityLevel;

    public override void Deserialize(string buffer)
    {
        var columns = TableColumns.Split(buffer, 3);
        Id = columns.Short(0);
        DeviceModel = columns.Text(1);
        QualityLevel = columns.Int(2);
    }

    public override int GetEntry() => Id;
}
