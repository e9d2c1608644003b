/*
 * Keeps the parsed chapters by address and presents their definitions as if they were one. Each
 * property merges the chapters afresh when it is read, so a caller gets a dictionary of its own.
 * Add stores a chapter first, then checks its commands against everything loaded, and takes it out
 * again if a name is missing.
 */
namespace Korvan.Platform;

/// <summary>The chapters that have been loaded, read as one: a later chapter's definition replaces an earlier one's.</summary>
public sealed class ScenarioLibrary
{
    private readonly OrderedDictionary<string, ScenarioChapter> _chapters = [];

    public Dictionary<string, float> Parameters => Merged(chapter => chapter.Parameters);

    public Dictionary<string, ScenarioCharacter> Characters => Merged(chapter => chapter.Characters);

    public Dictionary<string, ScenarioLayer> Layers => Merged(chapter => chapter.Layers);

    public Dictionary<string, string> Backgrounds => Merged(chapter => chapter.Backgrounds);

    public bool Has(string address) => _chapters.ContainsKey(address);

    public List<ScenarioCommand>? Find(string label) => Merged(chapter => chapter.Labels).GetValueOrDefault(label);

    /// <exception cref="FormatException">When the script cannot be read, or names something that no chapter defines.</exception>
    public ScenarioChapter Add(string address, string script)
    {
        // Stored before the check so that its commands may use its own definitions as well as
        // those of other chapters. If parsing throws, nothing is stored.
        var chapter = _chapters[address] = ScenarioChapter.Parse(script);
        if (chapter.Labels.Values.SelectMany(commands => commands).Select(Undefined).FirstOrDefault(name => name is not null) is { } name)
        {
            _chapters.Remove(address);
            throw new FormatException($"\"{name}\" is not defined");
        }

        return chapter;
    }

    /// <summary>
    /// Narration passes whatever its layer, because only a speaker's layer is looked up during
    /// play.
    /// </summary>
    private string? Undefined(ScenarioCommand command) => command switch
    {
        ScenarioPage { Speaker: not "" } page when !Layers.ContainsKey(page.Layer) => page.Layer,
        ScenarioPage { Speaker: not "" } page when !Characters.ContainsKey(page.Speaker) => page.Speaker,
        BackgroundCommand background when !Backgrounds.ContainsKey(background.Picture) => background.Picture,
        HideCommand hide when !Layers.ContainsKey(hide.Layer) => hide.Layer,
        _ => null,
    };

    /// <summary>
    /// Groups keep the order of the chapters, so Last picks the latest: 20 in the first and 30 in
    /// the second gives 30.
    /// </summary>
    private Dictionary<string, T> Merged<T>(Func<ScenarioChapter, Dictionary<string, T>> part) =>
        _chapters.Values.SelectMany(part).GroupBy(pair => pair.Key).ToDictionary(group => group.Key, group => group.Last().Value);
}
