using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Korvan.LocalServer;

/// <summary>Names the table (its path below content/tables) that a row record reads. The record lists only the columns it needs.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class TableAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>The master tables as typed rows, each read on first use.</summary>
internal sealed class Master(BuiltContent content)
{
    private readonly ConcurrentDictionary<Type, object> _tables = [];

    public IReadOnlyList<TRow> All<TRow>() => (IReadOnlyList<TRow>)_tables.GetOrAdd(typeof(TRow), _ => Read<TRow>());

    public TRow? Find<TRow>(Func<TRow, bool> matches)
        where TRow : class => All<TRow>().FirstOrDefault(matches);

    /// <summary>The first matching row; refuses the request when there is none.</summary>
    public TRow Get<TRow>(Func<TRow, bool> matches)
        where TRow : class => Find(matches) ?? throw new Refusal(ErrorCode.InvalidRequest, "指定されたデータが見つかりません。");

    /// <summary>A value of the table "LimitSettings".</summary>
    public int Limit(string name) => All<LimitRow>().Single(row => row.Name == name).LimitValue;

    private List<TRow> Read<TRow>()
    {
        var name = typeof(TRow).GetCustomAttribute<TableAttribute>()?.Name
            ?? throw new InvalidOperationException($"{typeof(TRow).Name} lacks [Table].");
        return JsonSerializer.Deserialize<List<TRow>>(content.ReadTable(name), Json.Table)!;
    }

    [Table("LimitSettings")]
    private sealed record LimitRow(string Name, int LimitValue);
}
