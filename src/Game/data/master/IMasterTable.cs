namespace Korvan.App;

/// <summary>What the master-data loader needs of a table, whatever its rows are.</summary>
public interface IMasterTable : ITable
{
    /// <summary>Replaces the rows with this table's list in a master response's data record, or with a bare row list.</summary>
    void Import(object? obj);

    /// <summary>Writes the rows to the table's cache file; returns the text that it holds.</summary>
    string SaveLocalData();

    /// <summary>Replaces the rows with those of the cache file, when there is one.</summary>
    void LoadLocalData();

    /// <summary>Merges a JSON row list into the table. False, with the table untouched, when the text is no such list.</summary>
    bool LoadLocalData(string? iJson);

    void DeleteData();

    string GetListJson();
}
