namespace Korvan.Platform;

/// <summary>Fetches from the scenario host: first its list of bundles, then the chapters that are asked for.</summary>
public sealed class ScenarioStarter : Component
{
    private const float TimeLimit = 30;

    private BundleManifest? _manifest;

    /// <summary>Names the project that the chapters belong to, in the log.</summary>
    public string RootResourceDir { get; set; } = "";

    /// <summary>The folder of one version of the content, which holds a folder for each platform.</summary>
    public string ServerUrl { get; set; } = "";

    private string PlatformUrl => $"{ServerUrl}/{Device.PlatformName}/";

    public IEnumerator LoadEngineAsync(Action onFailed)
    {
        yield return Fetch(PlatformUrl + Device.PlatformName, ReadBounds.Manifest, bundle => _manifest = bundle?.Load<BundleManifest>(BundleManifest.AssetName));
        if (_manifest is null)
        {
            onFailed();
        }
    }

    /// <summary>Whether the host's list names the chapter at this address.</summary>
    public bool Lists(string address) =>
        address.StartsWith(PlatformUrl, StringComparison.Ordinal) && _manifest?.Contains(address[PlatformUrl.Length..]) == true;

    /// <summary>Adds a chapter to the library. One that does not arrive or cannot be read is left out, with a warning.</summary>
    public IEnumerator LoadChapterAsync(string address, ScenarioLibrary library) => Fetch(address, ReadBounds.Bundle, bundle =>
    {
        try
        {
            library.Add(address, bundle?.LoadAll<TextAsset>().FirstOrDefault()?.Text ?? throw new FormatException("no script arrived"));
        }
        catch (FormatException failure)
        {
            Log.Warning($"{RootResourceDir}: {address}: {failure.Message}");
        }
    });

    private static IEnumerator Fetch(string address, long mostBytes, Action<Bundle?> read)
    {
        using var request = WebRequest.Get(address, mostBytes).Send();
        var limit = Wait.RealSeconds(TimeLimit);
        yield return Wait.Until(() => request.IsDone || limit.IsDone);

        var bundle = request is { IsDone: true, Error: null } ? Bundle.FromMemory(request.Bytes) : null;
        read(bundle);
        bundle?.Unload(destroyAssets: false);
    }
}
