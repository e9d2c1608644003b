/*
 * Splits a score file into pieces at each music, jingle or effect heading and turns the bars below
 * into timed notes. Read gives each piece its own reader, so chords and bar length never leak into
 * the next piece. Statements are taken in order: chords fill _chords, while play and repeat lay
 * their signs out as steps, look up the pitches and scale bars to seconds. A part that follows
 * chords must therefore stand below them.
 */
namespace Korvan.ContentBuilder.Sound;

/// <summary>Turns the statements of a score file into notes. The notation is described in content/sound/README.md.</summary>
public sealed class ScoreReader
{
    private const string Hold = "-";
    private const string Rest = ".";
    private const float Legato = 0.94f;
    private const float Accent = 1.12f;
    private const float SoftHit = 0.5f;

    private readonly List<Chord[]> _chords = [];
    private readonly double _barSeconds;

    /// <summary>
    /// Steps are counted in bars, and this factor makes them seconds: 4 beats at tempo 120 last 4 *
    /// 60 / 120 = 2.
    /// </summary>
    private ScoreReader(Statement heading) => _barSeconds = heading.Number("beats", 4) * 60.0 / heading.Number("tempo", 120);

    public static IEnumerable<Score> Read(string origin, string text)
    {
        var statements = Statement.ReadAll(origin, text);
        while (statements is [var heading, ..])
        {
            var body = statements.Skip(1).TakeWhile(statement => KindOf(statement) is null).ToList();
            statements.RemoveRange(0, body.Count + 1);
            // The reader is built inside the call, so that a malformed tempo or beats is also
            // blamed on the heading's line.
            yield return heading.Read(_ => new ScoreReader(heading).ReadPiece(heading, body));
        }
    }

    private static ScoreKind? KindOf(Statement statement) =>
        Enum.TryParse<ScoreKind>(statement.Verb, ignoreCase: true, out var kind) ? kind : null;

    private Score ReadPiece(Statement heading, List<Statement> body)
    {
        var kind = KindOf(heading) ?? throw new FormatException("a piece begins with music, jingle or effect");
        // Filling the list runs every statement at once, so _chords is complete when it is counted
        // below.
        List<Note> notes = [.. body.SelectMany(statement => statement.Read(ReadStatement))];
        if (notes.Count == 0 || (kind == ScoreKind.Music && _chords.Count == 0))
        {
            throw new FormatException("a piece needs notes, and music needs chords, whose bars make its loop");
        }

        return new Score(
            kind,
            heading.Subject,
            string.Join('\n', body.Prepend(heading).Select(statement => statement.Text)),
            kind == ScoreKind.Music ? _chords.Count * _barSeconds : notes.Max(note => note.Start + note.Length),
            heading.Number("room", 0.25f),
            heading.Number("level", kind == ScoreKind.Music ? -21 : -18),
            notes);
    }

    private List<Note> ReadStatement(Statement statement)
    {
        // Files count bars from 1, the code from 0. For a repeat, from=3 to=6 gives first = 2 and
        // 6 - 2 = 4 bars, so bar 6 is included.
        var first = (int)statement.Number("from", 1) - 1;
        switch (statement.Verb)
        {
            case "chords":
                _chords.AddRange(statement.Bars.Select(bar => bar.Select(Chord.Parse).ToArray()));
                return [];
            case "play":
                return ReadPart(statement, first, statement.Bars.Count);
            // A repeat without bars must fail here, because Steps divides by their count to cycle
            // through them.
            case "repeat" when statement.Bars.Count > 0:
                return ReadPart(statement, first, (int)statement.Number("to", _chords.Count) - first);
            default:
                throw new FormatException("expected chords, play or repeat, with bars below it");
        }
    }

    private List<Note> ReadPart(Statement part, int firstBar, int barCount)
    {
        if (_chords.Count > 0 && firstBar + barCount > _chords.Count)
        {
            throw new FormatException($"the part ends in bar {firstBar + barCount}, but the chords in bar {_chords.Count}");
        }

        var instrument = Orchestra.Find(part.Subject);
        var (gain, pan, shift) = (part.Number("gain", 1), part.Number("pan", 0), (int)part.Number("shift", 0));
        var lowest = Pitch.Parse(part.Option("low") ?? "G3");
        return
        [
            .. from step in Steps(part, firstBar, barCount)
               let weight = step.Sign == "o" ? SoftHit : step.Start % 1 == 0 ? Accent : 1
               from pitch in Pitches(step, instrument, lowest)
               select new Note(
                   instrument, step.Start * _barSeconds, step.Length * _barSeconds * Legato,
                   pitch.From + shift, pitch.To + shift, gain * weight, pan),
        ];
    }

    private static IEnumerable<Step> Steps(Statement part, int firstBar, int barCount)
    {
        var steps = new List<Step>();
        for (var bar = 0; bar < barCount; bar++)
        {
            var signs = part.Bars[bar % part.Bars.Count];
            foreach (var (index, sign) in signs.Index())
            {
                // A hold lengthens whatever came before, even across a bar line: "C4 - - E4" gives
                // steps of 0.75 and 0.25 bars. With nothing before it, it stays a sign and is
                // later refused as a note name.
                if (sign == Hold && steps is [.., var held])
                {
                    steps[^1] = held with { Length = held.Length + 1.0 / signs.Length };
                }
                else
                {
                    steps.Add(new Step(sign, firstBar + bar + (double)index / signs.Length, 1.0 / signs.Length));
                }
            }
        }

        // Rests are dropped only now, because a hold after a rest has to lengthen the rest and not
        // the note before it.
        return steps.Where(step => step.Sign != Rest);
    }

    private IEnumerable<(int From, int To)> Pitches(Step step, Instrument instrument, int lowest)
    {
        if (step.Sign.Split('>') is [var from, var to])
        {
            return [(Pitch.Parse(from), Pitch.Parse(to))];
        }

        // The order matters: a number is a degree of the current chord, and only what is left is
        // read as note names, one or several joined by "+".
        var pitches = step.Sign switch
        {
            "x" or "o" => [instrument.DrumPitch],
            "*" => ChordAt(step.Start).Voiced(lowest),
            _ when int.TryParse(step.Sign, out var degree) => [ChordAt(step.Start).Degree(degree, lowest)],
            _ => step.Sign.Split('+').Select(Pitch.Parse),
        };
        return pitches.Select(pitch => (pitch, pitch));
    }

    /// <summary>
    /// The fraction of the bar picks the chord: 2.5 in a bar of two gives 0.5 * 2 = 1, the second.
    /// The small addition offsets rounding, since a third of the way into bar 5, times three, comes
    /// to just under 1 and would pick the chord before.
    /// </summary>
    private Chord ChordAt(double bars) => _chords.ElementAtOrDefault((int)bars) is { } bar
        ? bar[(int)(bars % 1 * bar.Length + 1e-6)]
        : throw new FormatException("the part follows chords, which must come before it");

    /// <summary>A sign of a part, with its start and length in bars.</summary>
    private readonly record struct Step(string Sign, double Start, double Length);
}
