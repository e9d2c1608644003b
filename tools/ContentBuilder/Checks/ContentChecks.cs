namespace Korvan.ContentBuilder;

/// <summary>Everything that the content must satisfy before it is built.</summary>
public static class ContentChecks
{
    public static IEnumerable<Problem> All(Sources sources, Catalogue catalogue) =>
        [.. References.Check(sources.Tables), .. Punctuation.Check(sources), .. RequiredAssets.Check(sources.Tables, catalogue), .. ScenarioScripts.Check(sources, catalogue)];
}
