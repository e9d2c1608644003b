/*
 * Maps each registered endpoint under /v1/ and carries a request from reading to written answer.
 * AnswerAsync runs the work inside the game's RunAsync and turns exceptions into failure
 * envelopes. Endpoints open to anyone go straight to Handle, while the others pass HandleOnce,
 * which checks the caller and answers a re-send from the stored copy. Handle then calls the
 * endpoint, adds what other features contribute and wraps the result.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Korvan.LocalServer;

/// <summary>Serves the features' endpoints: identity check, one transaction, re-send protection and the envelope.</summary>
internal static class ApiHost
{
    public static void Map(WebApplication app, Game game)
    {
        foreach (var endpoint in game.Setup.Endpoints)
        {
            app.MapMethods("/v1/" + endpoint.Path, [endpoint.Method], async http =>
            {
                var request = await ApiRequest.ReadAsync(http.Request);
                await WriteAsync(http.Response, await AnswerAsync(game, endpoint, request, Faults.IsTrial(http)));
            });
        }
    }

    public static Task WriteAsync(HttpResponse response, string json)
    {
        response.ContentType = "application/json; charset=utf-8";
        return response.WriteAsync(json);
    }

    private static async Task<string> AnswerAsync(Game game, ApiEndpoint endpoint, ApiRequest request, bool isTrial)
    {
        // Checked before identity and transaction, so during maintenance no endpoint runs. The
        // period itself is sent as the message.
        if (game.Faults.Maintenance is { } period)
        {
            return Envelope.Failure(game, ErrorCode.Maintenance, period);
        }

        try
        {
            // For an open endpoint the player may be null, as Recognise refuses nobody; its
            // handler must not read Call.Player then, which would throw.
            return await game.RunAsync(world => endpoint.Access == Access.Anyone
                ? Handle(world, endpoint, request, request.Identity.Recognise(world))
                : HandleOnce(world, endpoint, request), keep: !isTrial);
        }
        catch (Refusal refusal)
        {
            return Envelope.Failure(game, refusal.Code, refusal.Message);
        }
        catch (DataFileException failure)
        {
            // Going back to the title would only fail again, over and over, without ever naming the file.
            game.LogSaveFailure(failure.Message);
            var farewell = $"{failure.Notice}\n{failure.Path}\nゲームを続けられないため、アプリを終了します。";
            return Envelope.Failure(game, ErrorCode.SaveFailed, farewell);
        }
        catch (Exception failure)
        {
            // The details go to the log only; the player gets a general text and returns to the
            // title.
            game.LogError($"{endpoint.Path} failed: {failure}");
            return Envelope.Failure(game, ErrorCode.ReturnToTitle, "サーバーでエラーが発生しました。\nタイトルに戻ります。");
        }
    }

    private static string HandleOnce(World world, ApiEndpoint endpoint, ApiRequest request)
    {
        var player = request.Identity.Claim(world, maySignUp: endpoint.Access == Access.SignUp);

        // A take-over displaces its own caller, whose re-send must still get the answer. The fingerprint covers the uuid.
        if (request.Fingerprint is not null && world.Store.ReadLastAnswer(player.Id, request.Fingerprint) is { } stored)
        {
            return stored;
        }

        // Claim only looks the account up, so a request naming someone else's id gets this far.
        // The uuid must match before the handler may change anything.
        request.Identity.RequireBoundTo(player);
        var answer = Handle(world, endpoint, request, player);
        var isKept = request.Fingerprint is not null && endpoint.Access is not (Access.PlayerSecret or Access.PlayerReading);
        // Runs after every fresh answer. One without a nonce, or from a PlayerSecret or
        // PlayerReading endpoint, passes empty strings in place of its fingerprint and text.
        world.Store.WriteLastAnswer(player.Id, isKept ? request.Fingerprint! : "", isKept ? answer : "");
        return answer;
    }

    private static string Handle(World world, ApiEndpoint endpoint, ApiRequest request, Player? player)
    {
        // Set before anything else, because Call.Now and the envelope's ServerTime both read
        // world.Now and so follow the player's own clock.
        world.Now = player?.Now ?? world.Now;
        player?.Raise(new RequestBegan());

        var call = new Call(world, request, player);
        var data = endpoint.Handle(call);
        // Additions are matched by path alone and computed after the handler, so they see its
        // changes. Login, for example, gains ClockNotice beside User and RankingResult. The
        // endpoint's data must serialize to a JSON object, or setting a key on it fails.
        foreach (var (_, key, value) in world.Game.Setup.AnswerAdditions.Where(addition => addition.Path == endpoint.Path))
        {
            var extended = JsonSerializer.SerializeToNode(data, Json.Answer)!;
            extended[key] = JsonSerializer.SerializeToNode(value(call), Json.Answer);
            data = extended;
        }

        return Envelope.Success(world, player, data);
    }
}
