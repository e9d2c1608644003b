namespace Korvan.Engine;

/// <summary>What the code that reads some settings needs of their texts, and what to tell the user who sets them otherwise.</summary>
/// <param name="Keys">The settings, whose texts <paramref name="Holds"/> is given in this order.</param>
/// <param name="Must">Follows the names of the settings in the refusal, as in "must not be empty".</param>
public sealed record SettingRule(IReadOnlyList<string> Keys, Func<IReadOnlyList<string>, bool> Holds, string Must);
