namespace Korvan.Sound;

/// <summary>A voice, named by its file.</summary>
public sealed class VoiceFile(string? fileName) : ValueObject
{
    public const string FormatFileName = "Sounds/Voices/{0}";

    public string FileName { get; } = fileName ?? "";

    /// <summary>The clip's path, which is also the name of its bundle.</summary>
    public string Path => field ??= string.Format(FormatFileName, FileName);

    public override bool Equals(object? obj) => obj is VoiceFile other && other.FileName == FileName;

    public override int GetHashCode() => FileName.GetHashCode();

    public override string ToString() => FileName;
}
