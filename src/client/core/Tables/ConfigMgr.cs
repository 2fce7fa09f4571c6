using System.Collections.Concurrent;

namespace Corvane.Client;

/// <summary>Tab-separated tables in the bundle "Text", one for each row type, loaded on first request and then kept.</summary>
public sealed class ConfigMgr
{
    private const int HeaderLines = 2;

    private static readonly PerRun<ConfigMgr> Shared = new(() => new ConfigMgr());

    private readonly ConcurrentDictionary<Type, List<ConfigExtensible>> configTypeMap = [];
    private readonly ConcurrentDictionary<Type, Dictionary<int, ConfigExtensible>> configMap = [];
    private readonly Lock syncRoot = new();

    public static ConfigMgr Instance => Shared.Value;

    /// <summary>The rows of the table named after a type; null when it is missing.</summary>
    public static T[]? LoadDataArray<T>(string typeName) where T : ConfigExtensible, new() =>
        LoadText(GetRealTypeName(typeName)) is { } bytes ? LoadDataArrayFromMemery<T>(bytes) : null;

    /// <summary>The rows of a table. A row that cannot be read whole is logged with its table and line, and skipped.</summary>
    public static T[] LoadDataArrayFromMemery<T>(byte[] bytes) where T : ConfigExtensible, new() =>
        [.. DataLines(bytes).Select((line, index) => ReadRow<T>(line, HeaderLines + index + 1)).OfType<T>()];

    /// <summary>What follows the first "." of a name, or all of it.</summary>
    public static string GetRealTypeName(string typeName) => typeName[(typeName.IndexOf('.') + 1)..];

    /// <summary>The bytes of a table; null when it is missing or cannot be loaded.</summary>
    public static byte[]? LoadText(string resourcePath)
    {
        try
        {
            return CorvaneGameManager.sharedInstance.LoadAsset<TextAsset>("Text", resourcePath, ".txt")?.Bytes;
        }
        catch (Exception)
        {
            EngineConsole.Error("ConfigMgr LoadText fail, if you bilding application, please try again " + new string('!', 45));
            return null;
        }
    }

    /// <summary>A table's data lines, up to the first whose first column is empty.</summary>
    public static List<string> GetTabLines(string tabName)
    {
        var bytes = LoadText(tabName) ?? throw new FileNotFoundException($"There is no table \"{tabName}\".");
        return [.. DataLines(bytes).TakeWhile(line => line[0] != '\t')];
    }

    /// <summary>The last row with that key, if any.</summary>
    public T? GetByEntry<T>(int id) where T : ConfigExtensible, new() =>
        (configMap.GetValueOrDefault(typeof(T)) ?? InitConfig<T>().Map)?.GetValueOrDefault(id) as T;

    /// <summary>The stored rows in file order; null when the table is missing.</summary>
    public List<ConfigExtensible>? GetList<T>() where T : ConfigExtensible, new() =>
        configTypeMap.GetValueOrDefault(typeof(T)) ?? InitConfig<T>().List;

    /// <summary>The rows in a new list; it is empty when the table is missing.</summary>
    public List<T> GetListEx<T>() where T : ConfigExtensible, new() => [.. GetList<T>()?.Cast<T>() ?? []];

    public void PreloadEntry<T>() where T : ConfigExtensible, new() => GetList<T>();

    /// <summary>Loads a table, replacing what was stored. A missing one stores nothing, so it is tried again.</summary>
    public (List<ConfigExtensible>? List, Dictionary<int, ConfigExtensible>? Map) InitConfig<T>()
        where T : ConfigExtensible, new()
    {
        lock (syncRoot)
        {
            if (LoadDataArray<T>(typeof(T).FullName!) is not { } rows)
                return (null, null);

            var map = new Dictionary<int, ConfigExtensible>(rows.Length);
            foreach (var row in rows)
                map[row.GetEntry()] = row;
            return (configTypeMap[typeof(T)] = [.. rows], configMap[typeof(T)] = map);
        }
    }

    private static IEnumerable<string> DataLines(byte[] table)
    {
        using var reader = new StreamReader(new MemoryStream(table));
        for (var header = 0; header < HeaderLines; header++)
            reader.ReadLine();
        while (reader.ReadLine() is [not '\0', ..] line)
            yield return line;
    }

    private static T? ReadRow<T>(string line, int lineNumber) where T : ConfigExtensible, new()
    {
        var row = new T();
        try
        {
            row.Deserialize(line);
            return row;
        }
        catch (Exception failure)
        {
            // A half-read row would serve zeros for what it lacks, such as the lowest quality level.
            var why = failure is FormatException ? failure.Message : $"{failure.GetType().Name}: {failure.Message}";
            LogService.LogError($"Table {GetRealTypeName(typeof(T).FullName!)}, line {lineNumber}: {why}; the row is skipped.");
            return null;
        }
    }
}
