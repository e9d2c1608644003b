namespace Korvan.ContentBuilder.Sound;

/// <summary>Music loops; a jingle plays once; an effect plays once, in mono.</summary>
public enum ScoreKind
{
    Music,
    Jingle,
    Effect,
}

/// <summary>One note of a mix. Times are seconds, and the pitch slides from one MIDI number to the other while the note is held.</summary>
public sealed record Note(Instrument Instrument, double Start, double Length, int Pitch, int EndPitch, float Gain, float Pan);

/// <summary>A piece ready to play. Its room is its share of reverb, and its level its loudness in dB.</summary>
public sealed record Score(ScoreKind Kind, string Name, string Text, double Seconds, float Room, float Level, IReadOnlyList<Note> Notes);
