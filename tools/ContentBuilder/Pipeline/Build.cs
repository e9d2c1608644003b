/*
 * Runs the whole build, or skips it when a stamp left by the last complete run still matches. Run
 * collects and checks everything before it touches the output, then publishes bundles, tables,
 * pages and versions through one OutputFolder. The order matters at the end: Finish deletes files
 * that were not put in this run, and the stamp may only follow it.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Korvan.ContentBuilder;

/// <summary>One run of the pipeline: describe, check, bake, publish.</summary>
public sealed class Build(Workspace workspace, TextWriter log)
{
    public IEnumerable<IProducer> Producers { get; init; } = Catalogue.AllProducers();

    public Func<Sources, Catalogue, IEnumerable<Problem>> Check { get; init; } = ContentChecks.All;

    /// <summary>Which fonts draw the art's lettering, found once for the whole build.</summary>
    public Lettering Lettering { get => _lettering ??= Lettering.Installed(); init => _lettering = value; }

    private Lettering? _lettering;

    private string StampFile => Path.Combine(workspace.Output, "stamp");

    /// <summary>Does nothing when neither the sources nor the builder have changed since the last complete run.</summary>
    public void RunIfStale()
    {
        // A run that was cut short leaves no stamp, so it counts as stale too.
        if (!File.Exists(StampFile) || File.ReadAllText(StampFile) != Stamp(new Sources(workspace, Lettering)))
        {
            Run();
        }
    }

    public void Run()
    {
        var watch = Stopwatch.StartNew();
        var sources = new Sources(workspace, Lettering);
        // Taken before the work starts, so that a source edited during the build makes the next
        // run stale.
        var stamp = Stamp(sources);
        // Missing letters only earn a warning; the build goes on.
        if (sources.Lettering.Missing is { Length: > 0 } missing)
        {
            log.WriteLine($"Content: no installed font has {missing}, so the art's lettering lacks them (tools/scripts/needs.sh)");
        }

        var catalogue = new Catalogue(sources, Producers);
        // Throws while the previous output and its stamp are still untouched.
        ContentException.ThrowIfAny(Check(sources, catalogue));

        Directory.CreateDirectory(workspace.Output);
        // From here on the output is in flux; without a stamp, a failure below forces a new run.
        File.Delete(StampFile);
        var output = new OutputFolder(workspace.Output);
        var publisher = new Publisher(catalogue, new Oven(sources, workspace.Cache, log), output);
        var (assets, scenarios) = publisher.Publish(sources.Secrets.BundleKey + sources.Secrets.BundleIv);
        // The member names become the names in versions.json, so renaming one changes what its
        // readers find.
        var versions = new { AssetBundleVersion = assets, AdvAssetBundleVersion = scenarios, Tables = WriteTables(sources, output) };
        CopyPages(sources, output);
        output.Put("versions.json", JsonSerializer.Serialize(versions, new JsonSerializerOptions { WriteIndented = true }));
        output.Finish();
        // The stamp is not put through the output folder, so Finish would sweep it away if it were
        // written earlier.
        File.WriteAllText(StampFile, stamp);
        log.WriteLine($"Content: {catalogue.Assets.Count} assets, {publisher.BakedCount} baked, in {watch.Elapsed.TotalSeconds:F1} s");
    }

    /// <summary>Writes all tables and returns the versions of those that the client downloads.</summary>
    private static Dictionary<string, int> WriteTables(Sources sources, OutputFolder output)
    {
        foreach (var table in sources.Tables.All)
        {
            output.Put($"tables/{table.Name}.json", table.Json);
        }

        // Equal JSON gives an equal number, so a table's version moves only with its content.
        return sources.Tables.Master.ToDictionary(table => table.Name, table => Hashing.Version(table.Json));
    }

    private static void CopyPages(Sources sources, OutputFolder output)
    {
        foreach (var page in sources.Files("pages"))
        {
            output.Put($"pages/{page.Relative}", File.ReadAllBytes(page.FullPath));
        }
    }

    /// <summary>
    /// Besides the sources' paths and write times, this covers the compiled builder, the secrets
    /// and the fonts, since a change in any of them can alter the output.
    /// </summary>
    private static string Stamp(Sources sources) => Hashing.Key(
    [
        .. sources.Files("").Select(file => $"{file.Relative} {File.GetLastWriteTimeUtc(file.FullPath).Ticks}"),
        typeof(Build).Module.ModuleVersionId.ToString(),
        sources.Secrets.ToString(),
        sources.Lettering.Fingerprint,
    ]);
}
