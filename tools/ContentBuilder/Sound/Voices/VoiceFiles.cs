/*
 * Pairs each voice line with the speakers whose Number lies between its FirstSpeaker and
 * LastSpeaker, both included, and yields one sound asset per pair. Record turns the two rows into
 * a clip, and Parse ties a malformed pitch or syllable to the table row that it came from.
 */
namespace Korvan.ContentBuilder.Sound;

/// <summary>Has each speaker of content/sound/speakers.tsv say her lines of lines.tsv.</summary>
public sealed class VoiceFiles : IProducer
{
    private const string Catchphrase = "+";

    public IEnumerable<Asset> Produce(Sources sources)
    {
        var tables = new TableSet(sources.Files("sound", "*.tsv"));
        return
            from line in tables["lines"].Rows
            from speaker in tables["speakers"].Rows
            where speaker.Int("Number") >= line.Int("FirstSpeaker") && speaker.Int("Number") <= line.Int("LastSpeaker")
            select Record(speaker, line);
    }

    private static Asset Record(Row row, Row line)
    {
        var path = $"Sounds/Voices/{row.Int("Number"):D2}{line.Int("Number"):D4}";
        var words = line.Text("Syllables").Replace(Catchphrase, row.Text("Catchphrase"));
        var note = Parse(row, () => Pitch.Parse(row.Text("Pitch")));
        var speaker = new Speaker(note, row.Float("Throat"), row.Float("Pace"), row.Float("Lilt"), row.Float("Breath"));
        // ToList makes the parsing happen inside Parse's try. A lazy sequence would throw its
        // FormatException later, where nothing adds the row's origin.
        var syllables = Parse(line, () => words.Split(' ').Select(Syllable.Parse).ToList());
        var clip = new Clip($"{speaker} {words}", () => speaker.Say(syllables));
        return (line["IsBuiltIn"] is true ? Asset.BuiltIn(path, clip) : Asset.Hosted(path, clip)) with { Origin = line.Origin };
    }

    private static T Parse<T>(Row row, Func<T> parse)
    {
        try
        {
            return parse();
        }
        catch (FormatException exception)
        {
            throw new ContentException(row.Origin, exception.Message);
        }
    }
}
