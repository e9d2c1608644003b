namespace Korvan.App;

/// <summary>Which build this is, from the manifest that a build service leaves among the resources. Most builds have none.</summary>
public sealed class BuildResources
{
    private readonly CloudBuildManifest? m_CloudBuildManifest =
        Resources.Load<TextAsset>("BuildManifest") is { } asset ? JsonUtils.Deserialize<CloudBuildManifest>(asset.Text) : null;

    public CloudBuildManifest? GetCloudBuildManifest() => m_CloudBuildManifest;

    public string? getCommitId() => m_CloudBuildManifest?.scmCommitId;

    public string getPrettyCommitId() => $"#{getCommitId()?.SafeSubString(0, 8)}";

    public string getBuildTypeDescription() => ConfigApp.ProductionBuild ? "release" : "dev";

    public string getBuildInfoDescription() => $"Version: {Device.AppVersion}-{getPrettyCommitId()}";
}
