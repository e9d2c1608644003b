using System.Collections.Concurrent;
using System.Diagnostics;
using Korvan.Engine;

namespace Korvan.ContentBuilder;

/// <summary>Bakes recipes on every core into a cache whose files are named after the recipes' keys.</summary>
public sealed class Oven(Sources sources, string cache, TextWriter log)
{
    private static readonly TimeSpan ProgressInterval = TimeSpan.FromSeconds(2);

    private readonly ConcurrentDictionary<Recipe, string> _keys = new(ReferenceEqualityComparer.Instance);
    private long _lastProgress;

    public string KeyOf(Asset asset) => _keys.GetOrAdd(asset.Recipe, recipe => recipe.Key(sources));

    /// <summary>Bakes whichever of the assets the cache lacks, and says how many those were.</summary>
    public int Bake(IEnumerable<Asset> assets)
    {
        // Music takes longest, so it goes in first instead of holding up the end.
        var missing = assets.DistinctBy(KeyOf)
            .Where(asset => !File.Exists(CacheFile(asset)))
            .OrderByDescending(asset => asset.Recipe.Kind == AssetKind.Audio)
            .ToList();
        var problems = new ConcurrentQueue<Problem>();
        var done = 0;
        _lastProgress = Stopwatch.GetTimestamp();
        Parallel.ForEach(
            Partitioner.Create(missing, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            asset =>
            {
                BakeOne(asset, problems);
                ReportProgress(Interlocked.Increment(ref done), missing.Count);
            });
        ContentException.ThrowIfAny(problems);
        return missing.Count;
    }

    public BundleEntry Take(Asset asset) => new(asset.Name, asset.Recipe.Kind, File.ReadAllBytes(CacheFile(asset)));

    private void BakeOne(Asset asset, ConcurrentQueue<Problem> problems)
    {
        try
        {
            // Another checkout's build may have got there first.
            if (!File.Exists(CacheFile(asset)))
            {
                OutputFolder.WriteWhole(CacheFile(asset), asset.Recipe.Bake());
            }
        }
        catch (Exception exception)
        {
            problems.Enqueue(new Problem(asset.Origin, $"{asset.Name}: {exception.Message}"));
        }
    }

    private void ReportProgress(int done, int total)
    {
        lock (log)
        {
            if (Stopwatch.GetElapsedTime(_lastProgress) >= ProgressInterval)
            {
                _lastProgress = Stopwatch.GetTimestamp();
                log.WriteLine($"Content: {done}/{total}");
            }
        }
    }

    private string CacheFile(Asset asset) => Path.Combine(cache, KeyOf(asset)[..2], KeyOf(asset));
}
