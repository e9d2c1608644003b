/*
 * Gives each concrete table a single instance, created on first use, and the import, cache and
 * lookup steps that the loader drives through IMasterTable. After a download, Import adopts the
 * response's list and SaveLocalData writes it out, returning the text whose digest CachedTables
 * keeps. A later run hands that cached text to LoadLocalData, which merges it.
 */
using Korvan.Api.Response;

namespace Korvan.App;

/// <summary>A process-wide table of game data from the server. A concrete table adds only its row type and its lookups.</summary>
public abstract class AbstractMaster<TABLE, DATA, T_KEY> : AbstractTable<TABLE, DATA, T_KEY>, IMasterTable
    where TABLE : AbstractMaster<TABLE, DATA, T_KEY>, new()
    where DATA : class, IHavePrimaryKey<T_KEY>
    where T_KEY : notnull
{
    /// <summary>The class name, which also names the table's download, its list in the response and its cache file.</summary>
    public static readonly string FILE_NAME = typeof(TABLE).Name;

    /// <summary>
    /// Statics of a generic class exist once per closed type, so each table has its own instance.
    /// </summary>
    private static TABLE? s_Instance;

    /// <summary>
    /// After a reset the next GetInstance starts an empty table; a reference taken earlier still
    /// points to the old one.
    /// </summary>
    static AbstractMaster() => Statics.OnReset(() => s_Instance = null);

    public static int Length => Rows.Count;

    protected static List<DATA> Rows => GetInstance().GetList();

    public static TABLE GetInstance()
    {
        if (s_Instance is null)
        {
            s_Instance = new TABLE();
            Debug.Log("Instance is Null " + s_Instance);
        }

        return s_Instance;
    }

    public override string GetTableName() => FILE_NAME;

    public string GetLocalFileName() => GetTableName();

    public void Import(object? obj)
    {
        // Anything but a response record must already be a List<DATA> or null, and null leaves the
        // rows untouched.
        var rows = obj is MasterApiResponse.MasterApiResponseData response ? response.GetRows(GetTableName()) : obj;
        Import((List<DATA>?)rows, force: true);
    }

    public string SaveLocalData()
    {
        var json = GetListJson();
        LocalFileSystem.SaveLocalMasterData(json, GetLocalFileName());
        return json;
    }

    public void LoadLocalData() => Import(ParseRows(LocalFileSystem.LoadLocalMasterData(GetLocalFileName())), force: true);

    public bool LoadLocalData(string? iJson)
    {
        var rows = ParseRows(iJson);
        // Unforced, so row objects already in the table survive and are overwritten in place.
        Import(rows, force: false);
        return rows is not null;
    }

    public string GetListJson() => JsonUtils.SerializeList(GetList());

    protected static DATA? Find(T_KEY key, bool ignoreError = false) => GetInstance().GetData(key, ignoreError);

    /// <summary>
    /// Empty text gives null, not an empty list, which lets the loader tell a missing cache from a
    /// table without rows.
    /// </summary>
    private static List<DATA>? ParseRows(string? json) => string.IsNullOrEmpty(json) ? null : JsonUtils.DeserializeList<List<DATA>>(json);
}
