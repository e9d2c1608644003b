namespace Korvan.App;

/// <summary>What the game reads of a build service's manifest.</summary>
public sealed class CloudBuildManifest
{
    public string? scmCommitId;
}
