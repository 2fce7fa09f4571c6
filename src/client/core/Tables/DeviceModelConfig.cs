using System.Globalization;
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
        var columns = buffer.Split('\t');
        Id = short.Parse(columns[0], CultureInfo.InvariantCulture);
        DeviceModel = columns.ElementAtOrDefault(1);
        if (columns.Length > 2)
            QualityLevel = int.Parse(columns[2], CultureInfo.InvariantCulture);
    }

    public override int GetEntry() => Id;
}
