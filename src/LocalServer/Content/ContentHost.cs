using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Korvan.LocalServer;

/// <summary>Serves the built asset bundles and scenario chapters.</summary>
internal static class ContentHost
{
    public static void Map(WebApplication app, Game game)
    {
        // Only the current build exists, so every version folder leads to it; the client checks each file's CRC.
        var versions = game.Content.Versions;
        MapFolder("assetbundle", $"{versions.AssetBundleVersion:D6}");
        MapFolder("scenario-assetbundle", $"{versions.AdvAssetBundleVersion}");

        void MapFolder(string name, string version) => app.MapGet($"/{name}/{{version}}/{{**path}}", http =>
            SendAsync(http.Response, game.Content.Find($"host/{name}/{version}", $"{http.Request.RouteValues["path"]}")));
    }

    public static Task SendAsync(HttpResponse response, string? file, string contentType = "application/octet-stream")
    {
        if (file is null)
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        response.ContentType = contentType;
        response.ContentLength = new FileInfo(file).Length;
        return response.SendFileAsync(file);
    }
}
