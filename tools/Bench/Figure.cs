namespace Korvan.Bench;

/// <summary>One result of a benchmark.</summary>
internal readonly record struct Figure(string Name, double Value);
