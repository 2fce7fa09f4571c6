using System.Globalization;
using Corvane.Client;

// A table is named after what follows the first "." of its row type, so row types have a namespace of one word.
namespace Corvane;

/// <summary>What a quality level means for the engine.</summary>
[ScriptType(Members = ["Id", "Platform", "Description", "DravelQualityLevel"])]
public sealed class QualitySettingConfig : ConfigExtensible
{
    public short Id;
    public string? Platform;
    public string? Description;

    /// <summary>The engine's quality level to apply.</summary>
    public int DravelQualityLevel;

    public override void Deserialize(string buffer)
    {
        var columns = buffer.Split('\t');
        Id = short.Parse(columns[0], CultureInfo.InvariantCulture);
        Platform = columns.ElementAtOrDefault(1);
        Description = columns.ElementAtOrDefault(2);
        if (columns.Length > 3)
            DravelQualityLevel = int.Parse(columns[3], CultureInfo.InvariantCulture);
    }

    public override int GetEntry() => Id;
}
