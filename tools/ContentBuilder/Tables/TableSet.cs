namespace Korvan.ContentBuilder;

/// <summary>All the tables under content/tables.</summary>
public sealed class TableSet(IEnumerable<SourceFile> files)
{
    public IReadOnlyList<Table> All { get; } = [.. files.Select(file => new Table(file.Stem, file.Origin, file.ReadText()))];

    /// <summary>The tables that the client holds; those in subfolders are the server's alone.</summary>
    public IEnumerable<Table> Master => All.Where(table => !table.Name.Contains('/'));

    public Table this[string name] =>
        All.FirstOrDefault(table => table.Name == name) ?? throw new ContentException($"content/tables/{name}.tsv", "the table is missing");
}
