namespace Korvan.ContentBuilder;

/// <summary>The pictures ("atlas@sprite") and sounds (paths) that the game will ask for on account of a table's row.</summary>
public static class RequiredAssets
{
    private static readonly Rule[] Rules =
    [
    ];

    public static IEnumerable<Problem> Check(TableSet tables, Catalogue catalogue) =>
        from rule in Rules
        from row in tables[rule.Table].Rows
        from address in rule.Addresses(row)
        where !catalogue.Ships(address)
        select new Problem(row.Origin, $"needs {address}, which nothing makes");

    private sealed record Rule(string Table, Func<Row, IEnumerable<string>> Addresses);
}
