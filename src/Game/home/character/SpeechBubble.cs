/*
 * Shows a line of speech letter by letter, holds it for reading and fades it out. Say looks up the
 * unit, takes one of the lines that LinesOf finds for its group and voice, and runs SpellOut as a
 * routine. Hide cancels both the routine and the fade, so Say calls it before each new line.
 */
using Korvan.Domain.MasterModel;

namespace Korvan.Home;

/// <summary>Spells out what the home unit says, and fades away again.</summary>
public sealed class SpeechBubble : Component
{
    private const string LinesPath = "Text/HomeLines";
    private const float LettersPerSecond = 24;
    private const float ReadingSeconds = 4.5f;
    private const float FadeSeconds = 0.2f;

    private Text _speaker = null!;
    private Text _words = null!;
    private CanvasGroup _group = null!;
    private int _turn;

    public void Say(int unitId, SoundManager.HomeVoice voice)
    {
        // An unknown unit or a voice without lines leaves the bubble as it is, including a line
        // still being spelled out.
        if (Units.Get(unitId) is not { } unit || LinesOf(unit.GroupId, voice) is not [_, ..] lines)
        {
            return;
        }

        (_speaker.Value, _words.Value) = (unit.Name, lines[_turn % lines.Length]);
        // The turn moves on only if there was a choice, and is shared by all units and voices.
        // With three lines, turn 4 shows index 1 and the next call index 2.
        _turn += lines.Length > 1 ? 1 : 0;
        Hide();
        StartRoutine(SpellOut());
    }

    public void Hide()
    {
        StopAllRoutines();
        _group.KillTweens();
        _group.Alpha = 0;
    }

    private static string[] LinesOf(int groupId, SoundManager.HomeVoice voice)
    {
        // The closing comma makes the match exact: group 1 does not pick up the rows of group 12,
        // nor a voice those of a longer name that starts alike.
        var key = $"{groupId},{voice},";
        var table = Resources.Load<TextAsset>(LinesPath)?.Text ?? "";
        // Trim also removes a carriage return at the row's end. A backslash followed by n in the
        // table becomes a real line break.
        return [.. table.Split('\n').Where(row => row.StartsWith(key)).Select(row => row[key.Length..].Trim().Replace(@"\n", "\n"))];
    }

    private IEnumerator SpellOut()
    {
        _group.TweenFade(1, FadeSeconds);
        // The extra 1 lets the count reach the full length before the loop ends. At 24 letters a
        // second, 48 letters take about two seconds.
        for (var letters = 0f; letters < _words.Value.Length + 1; letters += LettersPerSecond * Time.DeltaTime)
        {
            _words.VisibleLetters = (int)letters;
            yield return null;
        }

        _words.VisibleLetters = _words.Value.Length;
        yield return Wait.Seconds(ReadingSeconds);
        _group.TweenFade(0, FadeSeconds);
    }

    private Node Layout() =>
        Kit.Shape("SpeechBubble", "card",
                Kit.Paragraph("Words").Align(Anchor.MiddleLeft).Stretch(20, 16, 12, 10).Bind(out _words),
                Kit.Tag("Speaker", "", Palette.Rose, 128).Anchored(Anchor.UpperLeft, 16, 12).Bind(out _speaker))
            .Size(384, 88).Group(0).Bind(out _group);
}
