/*
 * Turns tab-separated text into typed rows, and the rows into JSON. The Table constructor takes
 * the first line that is neither blank nor a # comment as the header; ReadHeader gives each field
 * a type, and ReadRow reads the cells by it. A bad header throws at once, while bad rows are
 * gathered in _problems and reported together after the last row. Code elsewhere asks a Row for a
 * field by name.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Korvan.ContentBuilder;

/// <summary>One row of a table, by field name.</summary>
public sealed record Row(string Origin, IReadOnlyDictionary<string, object> Cells)
{
    /// <summary>
    /// Cells are boxed, so a 0 or a false is still found; only an absent field gives null and
    /// throws.
    /// </summary>
    public object this[string field] => Cells.GetValueOrDefault(field) ?? throw new ContentException(Origin, $"there is no field {field}");

    /// <summary>
    /// Converts rather than casts, because the boxed cell may be a long, a double or a bool, which
    /// would not unbox to an int. A long outside the range of int throws.
    /// </summary>
    public int Int(string field) => Convert.ToInt32(this[field]);

    /// <summary>
    /// A float cell is held as a double, so a direct cast of the boxed value to float would fail.
    /// </summary>
    public float Float(string field) => Convert.ToSingle(this[field]);

    public string Text(string field) => this[field].ToString()!;
}

/// <summary>A tab-separated table: a header of field names, each an integer unless marked ":text", ":float", ":bool" or ":long".</summary>
public sealed class Table
{
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // A reader answers null for a cell that is not of its type. An empty cell is the type's default.
    private static readonly Dictionary<string, Func<string, object?>> CellReaders = new()
    {
        ["int"] = cell => cell == "" ? 0 : int.TryParse(cell, out var number) ? number : null,
        ["long"] = cell => cell == "" ? 0L : long.TryParse(cell, out var number) ? number : null,
        ["float"] = cell => cell == "" ? 0.0 : double.TryParse(cell, out var number) && double.IsFinite(number) ? number : null,
        ["bool"] = cell => cell.ToLowerInvariant() switch { "" or "0" or "false" => false, "1" or "true" => true, _ => null },
        ["text"] = cell => cell.Replace(@"\n", "\n"),
    };

    private readonly List<Problem> _problems = [];

    public Table(string name, string origin, string text)
    {
        Name = name;
        // Lines are numbered before blank ones and comments are dropped, so an origin such as
        // "x(3)" matches what an editor shows.
        var lines = text.ReplaceLineEndings("\n").Split('\n')
            .Select((line, index) => (Origin: $"{origin}({index + 1})", Text: line))
            .Where(line => !string.IsNullOrWhiteSpace(line.Text) && !line.Text.StartsWith('#'))
            .ToList();
        var fields = lines is [var header, ..] ? ReadHeader(header.Origin, header.Text) : throw new ContentException(origin, "no header");
        // The list is filled here and now. A lazy sequence would leave _problems empty when the
        // next statement looks at it.
        Rows = [.. lines.Skip(1).Select(line => ReadRow(line.Origin, line.Text.Split('\t'), fields))];
        ContentException.ThrowIfAny(_problems);
    }

    /// <summary>The path below content/tables without its extension, such as "Units" or "server/Gachas".</summary>
    public string Name { get; }

    public IReadOnlyList<Row> Rows { get; }

    /// <summary>A bare array of objects, as the server sends it and the client stores it.</summary>
    public string Json => field ??= JsonSerializer.Serialize(Rows.Select(row => row.Cells), Readable);

    private static OrderedDictionary<string, string> ReadHeader(string origin, string line)
    {
        // Keeps the order of the headings, because ReadRow matches cells to fields by position.
        var types = new OrderedDictionary<string, string>();
        foreach (var heading in line.Split('\t'))
        {
            // "Rank" gives the name Rank and the type int; "Rate:float" gives Rate and float.
            var (name, type) = heading.Split(':') is [var before, var after] ? (before, after) : (heading, "int");
            if (name == "" || !CellReaders.ContainsKey(type) || !types.TryAdd(name, type))
            {
                throw new ContentException(origin, $"the heading \"{heading}\" is empty, repeated or of an unknown type");
            }
        }

        return types;
    }

    private Row ReadRow(string origin, string[] cells, OrderedDictionary<string, string> fields)
    {
        var values = new OrderedDictionary<string, object>();
        // Zip would stop silently at the shorter of the two, so the counts are compared first. The
        // empty row only lets the reading go on to find more problems.
        if (cells.Length != fields.Count)
        {
            _problems.Add(new Problem(origin, $"{cells.Length} cells under {fields.Count} headings"));
            return new Row(origin, values);
        }

        foreach (var ((name, type), cell) in fields.Zip(cells))
        {
            if (CellReaders[type](cell) is { } value)
            {
                values[name] = value;
            }
            else
            {
                _problems.Add(new Problem(origin, $"{name} is \"{cell}\", which is no {type}"));
            }
        }

        return new Row(origin, values);
    }
}
