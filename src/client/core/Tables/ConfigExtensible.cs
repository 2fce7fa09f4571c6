using System.Globalization;

namespace Corvane.Client;

/// <summary>A row of a configuration table. The column readers give a neutral value for what is missing or malformed.</summary>
public class ConfigExtensible
{
    public static bool GetItemAsBool(string[] items, int index) =>
        bool.TryParse(GetItemAsString(items, index), out var value) && value;

    public static int GetItemAsInt(string[] items, int index) =>
        int.TryParse(GetItemAsString(items, index), CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static float GetItemAsFloat(string[] items, int index) =>
        float.TryParse(GetItemAsString(items, index), CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static string GetItemAsString(string[] items, int index) => items.ElementAtOrDefault(index) ?? "";

    /// <summary>
    /// Fills the row from one line. When it throws, the row is left out of its table and the reason is logged; a
    /// <see cref="FormatException"/>'s message should say what is wrong (see <see cref="TableColumns"/>).
    /// </summary>
    public virtual void Deserialize(string buffer)
    {
    }

    /// <summary>The row's key.</summary>
    public virtual int GetEntry() => 0;
}
