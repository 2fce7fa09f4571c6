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
        var columns = TableColumns.Split(buffer, 4);
        Id = columns.Short(0);
        Platform = columns.Text(1);
        Description = columns.Text(2);
        DravelQualityLevel = columns.Int(3);
    }

    public override int GetEntry() => Id;
}
