namespace Korvan.App;

/// <summary>An ordered list of keyed rows. Keys may repeat; a lookup finds the first.</summary>
public abstract class AbstractTable<TABLE, DATA, T_KEY> : ITable
    where DATA : class, IHavePrimaryKey<T_KEY>
    where T_KEY : notnull
{
    private List<DATA> m_list = [];

    public abstract string GetTableName();

    /// <summary>The live rows, shared with the table: read them, never change them.</summary>
    public List<DATA> GetList() => m_list;

    public DATA? GetData(T_KEY key, bool ignoreError = false)
    {
        foreach (var row in m_list)
        {
            if (EqualityComparer<T_KEY>.Default.Equals(row.GetPrimaryKey(), key))
            {
                return row;
            }
        }

        if (!ignoreError)
        {
            Debug.Assert(false, $"データが見つからない : [{typeof(TABLE).Name}] KYE [{key}]");
        }

        return null;
    }

    public bool Contains(T_KEY key) => GetData(key, ignoreError: true) is not null;

    public virtual void DeleteData() => m_list.Clear();

    /// <summary>Adopts the list when forced. Otherwise merges it, so that holders of a surviving row see its new values.</summary>
    public virtual void Import(List<DATA>? keyList, bool force)
    {
        if (keyList is null)
        {
            return;
        }

        if (force)
        {
            m_list = keyList;
        }
        else
        {
            Merge(keyList);
        }
    }

    private void Merge(List<DATA> incoming)
    {
        var firstOfEachKey = incoming.DistinctBy(row => row.GetPrimaryKey()).ToList();
        var byKey = firstOfEachKey.ToDictionary(row => row.GetPrimaryKey());

        m_list.RemoveAll(row => !byKey.ContainsKey(row.GetPrimaryKey()));
        foreach (var row in m_list)
        {
            Json.Overwrite(Json.Write(byKey[row.GetPrimaryKey()]), row);
        }

        var present = m_list.Select(row => row.GetPrimaryKey()).ToHashSet();
        m_list.AddRange(firstOfEachKey.Where(row => !present.Contains(row.GetPrimaryKey())));
    }
}
