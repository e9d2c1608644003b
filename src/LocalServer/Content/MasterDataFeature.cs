/*
 * Registers three endpoints open to anyone; the versions they report come through Faults, so a
 * test can raise them at run time, while table contents are read from the built content.
 */
using System.Text.Json;

namespace Korvan.LocalServer;

/// <summary>Publishes the application version and the master tables.</summary>
internal static class MasterDataFeature
{
    public static void Register(GameSetup game)
    {
        game.Get("Masterdata/AppVersion", AppVersion, Access.Anyone);
        game.Get("Masterdata/VersionList", VersionList, Access.Anyone);
        game.Get("Masterdata", Table, Access.Anyone);
    }

    private static object AppVersion(Call call)
    {
        var updatePage = call.Origin + "/v1/webview/update";
        return new { call.World.Game.Faults.AppVersion, PlayStoreUrl = updatePage, AppStoreUrl = updatePage };
    }

    private static object VersionList(Call call)
    {
        var game = call.World.Game;
        var names = game.Content.Versions.Tables.Keys;
        // A version is the built one plus its bumps: 7 bumped twice is listed as 9, though the
        // rows stay the same.
        return new { VersionList = names.Select(name => new { Name = name, Version = game.Faults.TableVersion(name) }) };
    }

    private static object Table(Call call)
    {
        var content = call.World.Game.Content;
        // Text refuses a missing or overlong name, and the key check below stops an unlisted one
        // before it becomes part of a file path.
        var name = call.Form.Text("Name");

        // Only versioned tables are public; those of the server hold drop weights and the like.
        return content.Versions.Tables.ContainsKey(name)
            ? new Dictionary<string, JsonElement> { [name] = JsonElement.Parse(content.ReadTable(name)) }
            : throw Form.Invalid("Name");
    }
}
