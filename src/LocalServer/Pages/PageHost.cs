/*
 * Maps the web view's addresses to one lookup by name. ServeAsync sends pictures straight from the
 * content, and for other names prefers a page registered by a feature to an HTML file of the same
 * name. RenderAsync and ReadAsync report a page they cannot give as null, which ServeAsync turns
 * into the not-found page with status 404.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Korvan.LocalServer;

/// <summary>Serves "webview/NAME": a page that a feature makes, else content/pages/NAME.html or a picture beside it.</summary>
internal static class PageHost
{
    public const string TutorialPath = "/tutorial_html/favorability_rating.html";

    private static readonly string NotFound = Html.Page("ページが見つかりません", $"<p>このページは存在しないか、公開を終了しました。</p>").ToString();

    public static void Map(WebApplication app, Game game)
    {
        app.MapGet("/v1/webview/{name}", http => ServeAsync(http, game, $"{http.Request.RouteValues["name"]}"));
        app.MapGet(TutorialPath, http => ServeAsync(http, game, "tutorial"));
    }

    private static async Task ServeAsync(HttpContext http, Game game, string name)
    {
        if (Path.GetExtension(name) is (".png" or ".webp") and var extension)
        {
            // The leading dot is cut off, so .webp gives image/webp.
            await ContentHost.SendAsync(http.Response, game.Content.Find("pages", name), $"image/{extension[1..]}");
            return;
        }

        var request = await ApiRequest.ReadAsync(http.Request);
        var page = game.Setup.Pages.TryGetValue(name, out var render)
            ? await RenderAsync(game, request, render)
            : await ReadAsync(game, request, name);
        http.Response.StatusCode = page is null ? StatusCodes.Status404NotFound : StatusCodes.Status200OK;
        http.Response.ContentType = "text/html; charset=utf-8";
        await http.Response.WriteAsync(page ?? NotFound);
    }

    private static async Task<string?> RenderAsync(Game game, ApiRequest request, Func<World, Form, Html> render)
    {
        try
        {
            return await game.RunAsync(world =>
            {
                // Set before rendering, so that a page such as the notice shows the period by the
                // player's own clock; when no player is recognised, the world's time stays as it
                // was.
                world.Now = request.Identity.Recognise(world)?.Now ?? world.Now;
                return render(world, request.Form).ToString();
            });
        }
        catch (Refusal)
        {
            // A refusal during rendering thus ends as the not-found page.
            return null;
        }
    }

    private static async Task<string?> ReadAsync(Game game, ApiRequest request, string name)
    {
        if (game.Content.Find("pages", name + ".html") is not { } file)
        {
            return null;
        }

        var userId = request.Form.Optional("user_id");
        // Replace works on plain text, without the escaping that Html does, so the values taken
        // from the request are encoded here.
        return (await File.ReadAllTextAsync(file))
            .Replace("{{origin}}", WebUtility.HtmlEncode(request.Origin))
            .Replace("{{user_id}}", WebUtility.HtmlEncode(userId == "" ? "未登録" : userId));
    }
}
