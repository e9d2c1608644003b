namespace Korvan.Platform;

/// <summary>What became of a share: the file that keeps its picture, and whether the user was shown where to take it from.</summary>
public sealed record ShareOutcome(string PicturePath, bool IsShown);
