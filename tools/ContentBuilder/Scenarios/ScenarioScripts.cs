/*
 * Makes one chapter asset from each script, and separately checks the scripts against the
 * catalogue. Check reads them in turn into one shared library, asks which assets their commands
 * need, and then looks up the labels that the settings table names.
 */
using Korvan.Platform;

namespace Korvan.ContentBuilder;

/// <summary>Ships each script of content/scenarios as a chapter, and checks it with the player's own reader.</summary>
public sealed class ScenarioScripts : IProducer
{
    private const string Settings = "scenario_config";

    public static IEnumerable<Problem> Check(Sources sources, Catalogue catalogue)
    {
        var library = new ScenarioLibrary();
        // ToList reads every script now, so the library is full before labels are looked up. The
        // rows are judged only if no script had a problem, as a label may be missing just because
        // its script failed to read.
        var problems = Scripts(sources).SelectMany(script => Read(script, library, catalogue)).ToList();
        return problems.Concat(
            from row in sources.Tables["ScenarioSettings"].Rows
            where problems.Count == 0 && library.Find(row.Text("ScenarioKey")) is null
            select new Problem(row.Origin, $"no script has the label {row.Text("ScenarioKey")}"));
    }

    public IEnumerable<Asset> Produce(Sources sources) =>
        Scripts(sources).Select(script => Asset.Scenario($"{script.Name}.chapter.asset", new Words(script.ReadText())) with { Origin = script.Origin });

    /// <summary>
    /// False sorts before true, so the settings script comes first and what it adds to the library
    /// is there for the others. The sort is stable and keeps the rest in their listed order.
    /// </summary>
    private static IEnumerable<SourceFile> Scripts(Sources sources) => sources.Files("scenarios", "*.txt").OrderBy(script => script.Name != Settings);

    private static IEnumerable<Problem> Read(SourceFile script, ScenarioLibrary library, Catalogue catalogue)
    {
        try
        {
            var commands = library.Add(script.Name, script.ReadText()).Labels.Values.SelectMany(label => label);
            return commands.SelectMany(command => Needs(command, library)).Distinct().Where(address => !catalogue.Ships(address))
                .Select(address => new Problem(script.Origin, $"needs {address}, which nothing makes"));
        }
        catch (FormatException failure)
        {
            return [new Problem(script.Origin, failure.Message)];
        }
    }

    /// <summary>
    /// A page needs two pictures: figure "a" and face "b" with expression "c" give "a_c" and "b_c".
    /// A page whose speaker is not among the characters needs none.
    /// </summary>
    private static string[] Needs(ScenarioCommand command, ScenarioLibrary library) => command switch
    {
        ScenarioPage page when library.Characters.TryGetValue(page.Speaker, out var speaker) =>
            [$"{speaker.Figure}_{page.Expression}", $"{speaker.Face}_{page.Expression}"],
        BackgroundCommand background => [library.Backgrounds[background.Picture]],
        MusicCommand { Track: not "" } music => [$"Sounds/BGM/{music.Track}"],
        _ => [],
    };
}
