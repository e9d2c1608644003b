using System.Text.Json;

namespace Korvan.ContentBuilder;

/// <summary>The cipher texts that the built content must share with the client, taken from the client's own settings.</summary>
public sealed record Secrets(string MasterCacheKey, string MasterCacheIv, string BundleKey, string BundleIv)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectRequiredConstructorParameters = true,
    };

    public static Secrets Read(string settingsFile) => JsonSerializer.Deserialize<Secrets>(File.ReadAllText(settingsFile), Options)!;
}
