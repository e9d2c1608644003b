using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using CsCheck;
using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer.Tests;

/// <summary>Documents are read by their classes, at the start and at every read, and nothing read loosely is written back.</summary>
public sealed class StoredDocumentTests : ServerTest
{
    // An owner that no account has.
    private const int Nobody = 777;

    // Stands for a number written as it is given, which a document node would write in its own form.
    private const string RawNumber = "@@number@@";

    private enum Change
    {
        Retype,
        Null,
        Rename,
        Add,
        Remove,

        // A member that a later form added, which only a document of an older form may lack.
        RemoveAddedLater,

        // Forms that a converter, a set or a number reader forgives, each of which a read would write back otherwise.
        OtherDateForm,
        UndefinedMember,
        OtherNumberForm,
        KeyInOtherCase,
        KeyAsNumber,
        RepeatedMember,

        // The whole document under an owner that may not keep it.
        Rehome,
    }

    [Fact]
    public async Task ADocumentChangedAnywhereInItsShapeIsRefusedAtTheStartInOneLineAndTheFileKeptByteForByte()
    {
        var player = await PlayAWhileAsync();
        await RestartAsync(whileStopped: () =>
        {
            AddExamplesOfEveryClass(player);
            var path = Path.Combine(DataFolder, "korvan.db");
            var original = File.ReadAllBytes(path);
            LocalGameServer.CheckData(DataFolder);

            // Some kinds have a few cases among tens of thousands, so each run tries every kind, drawing its cases from that kind's own.
            var changes = StoredDocuments()
                .SelectMany(document => Sites(document).SelectMany(site => ChangesAt(document, site, player)))
                .ToLookup(change => change.Kind);
            Assert.Equal(Enum.GetValues<Change>(), changes.Select(kind => kind.Key).Order());
            foreach (var kind in changes)
            {
                var ofKind = kind.ToList();
                Gen.Int[0, ofKind.Count - 1].Sample(
                    pick => Refuse(ofKind[pick]),
                    iter: 25,
                    threads: 1,
                    print: pick => $"{ofKind[pick].Document.Key} of {ofKind[pick].Document.Owner}: {ofKind[pick].Describe}");
            }

            Restore();

            void Refuse(Alteration alteration)
            {
                var (document, _, _, change) = alteration;
                Restore();
                var (changed, owner) = change();
                const string Update = "DELETE FROM documents WHERE owner = $1 AND key = $2; REPLACE INTO documents VALUES ($3, $2, $0)";
                ExecuteOnDatabase(Update, changed, document.Owner, document.Key, owner);
                var bytes = File.ReadAllBytes(path);

                var refusal = Assert.Throws<DataFileException>(() => LocalGameServer.CheckData(DataFolder));

                Assert.Equal(DataFileProblem.Damaged, refusal.Problem);
                Assert.StartsWith($"{path} holds the document \"{document.Key}\" of owner {owner}, ", refusal.Message);
                Assert.EndsWith("; the server leaves it as it is.", refusal.Message);
                Assert.DoesNotContain('\n', refusal.Message);
                Assert.Equal(bytes, File.ReadAllBytes(path));
            }

            void Restore()
            {
                File.WriteAllBytes(path, original);
                File.Delete($"{path}-wal");
                File.Delete($"{path}-shm");
            }
        });
    }

    // Changed under a running server, as by hand: the read fails, and the document is never written back emptied.
    // From the fourth on, forms that a looser reader takes: a key in another case, one that names no member, a number written
    // otherwise, a repeated key and other spacing, the last two named where the text parts from what the value would write.
    [Theory]
    [InlineData("{\"Amounts\":5,\"TotalEventPoints\":{}}", "")]
    [InlineData("{\"amounts\":{\"Diamond\":{\"0\":6500}},\"TotalEventPoints\":{}}", "")]
    [InlineData("{\"Amounts\":{\"Diamond\":null},\"TotalEventPoints\":{}}", "")]
    [InlineData("{\"Amounts\":{\"diamond\":{\"0\":6500}},\"TotalEventPoints\":{}}", "")]
    [InlineData("{\"Amounts\":{\"99\":{\"0\":6500}},\"TotalEventPoints\":{}}", "")]
    [InlineData("{\"Amounts\":{\"Diamond\":{\"00\":6500}},\"TotalEventPoints\":{}}", "$.Amounts.Diamond.00: it would be written back")]
    [InlineData("{\"Amounts\":{\"Diamond\":{\"0\":6500}},\"TotalEventPoints\":{\"1\":0,\"1\":0}}", "")]
    [InlineData("{\"Amounts\": {\"Diamond\":{\"0\":6500}},\"TotalEventPoints\":{}}", "$ (in its spacing or its escapes)")]
    public async Task EveryReadIsAsStrictAsTheStartAndWritesNothingBack(string changed, string where)
    {
        var client = await NewPlayerAsync(player => player.Grant(Reward.Diamonds(6500)));
        var id = int.Parse(client.UserId);
        await Server.Game.RunAsync(world => world.Store.WriteDocument(id, "holdings", changed));

        var failure = await Assert.ThrowsAsync<InvalidDataException>(() => client.WithPlayerAsync(player =>
        {
            player.Profile.Comment = "書き換え";
            _ = player.AmountOf(RewardKind.Diamond);
        }));

        Assert.StartsWith($"The document \"holdings\" of {id} does not match its class: ", failure.Message);
        Assert.Contains(where, failure.Message);
        await Server.Game.RunAsync(world =>
        {
            Assert.Equal(changed, world.Store.ReadDocument(id, "holdings"));
            Assert.Equal("よろしくお願いします。", world.Find(id)!.Profile.Comment);
        });
    }

    // An older version left a null out, lacked the members added since, and kept the guild history as one document.
    [Fact]
    public async Task DocumentsOfAnOlderVersionAreReadAsItWroteThemAndUpgradedOnceWithoutLoss()
    {
        var client = await NewPlayerAsync(player => player.Grant(Reward.Diamonds(6500)));
        var examples = await PlayAWhileAsync();
        List<(int Owner, string Key, string Json)> upgraded = [];
        string[] reports = ["{\"ResultType\":1}", new string('\u0001', 32_768), "{\"ResultType\":2}"];
        await RestartAsync(whileStopped: () =>
        {
            AddExamplesOfEveryClass(examples);

            // The example of the calendar's zone would move everyone's time three minutes on, which the next requests would count.
            ExecuteOnDatabase("UPDATE documents SET json = '{\"UtcOffsetMinutes\":0}' WHERE owner = 0 AND key = 'calendar'");

            // The example of the highest id given lies below the accounts' ids, which the start would take it up to.
            ExecuteOnDatabase("UPDATE documents SET json = '{\"Highest\":20000000}' WHERE owner = 0 AND key = 'account-ids'");
            upgraded = StoredDocuments();
            ExecuteOnOldDatabase("SELECT 1");
            foreach (var (owner, key, json) in upgraded)
            {
                var old = WithoutNulls(JsonNode.Parse(json)!);
                ExecuteOnDatabase("UPDATE documents SET json = $0 WHERE owner = $1 AND key = $2", old.ToJsonString(Json.Saved), owner, key);
            }

            var player = int.Parse(client.UserId);
            ExecuteOnDatabase("REPLACE INTO documents VALUES ($0, 'guild', '{\"Wins\":3,\"Losses\":1}')", player);
            ExecuteOnDatabase("REPLACE INTO documents VALUES ($0, 'friends', '{\"Friends\":[],\"Asked\":[]}')", player);
            var history = JsonSerializer.Serialize(new { Reports = reports });
            ExecuteOnDatabase("REPLACE INTO documents VALUES ($0, 'guild-history', $1)", player, history);
        });

        var dropped = $"The guild history of player {client.UserId} held 1 report(s) over 16 KB, which a report may no longer take; "
            + "they were not kept.";
        Assert.Equal([dropped], TakeErrors());
        Assert.Equal(6500, (await client.UserAsync()).Int("Wallet.FreeDiamond"));
        var history = (await client.GetAsync("GuildBattle/History")).List("Histories").ConvertAll(entry => entry.Text("Json"));
        Assert.Equal([reports[0], reports[2]], history);
        await client.WithPlayerAsync(player =>
        {
            var record = player.GuildRecord;
            Assert.Equal((3, 1, false, null), (record.Wins, record.Losses, record.IsChosen, record.Slots));
            Assert.Empty(player.FriendBook.AskedBy);
        });

        await RestartAsync(whileStopped: () =>
        {
            var now = StoredDocuments().ToDictionary(document => (document.Owner, document.Key), document => document.Json);
            Assert.All(upgraded.Where(document => document.Key is not ("guild" or "friends")), document =>
                Assert.Equal(document.Json, now[(document.Owner, document.Key)]));
            Assert.DoesNotContain(now.Keys, document => document.Key == "guild-history");
            using var database = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "korvan.db")};Mode=ReadOnly;Pooling=False");
            database.Open();
            using var format = database.CreateCommand();
            format.CommandText = "PRAGMA user_version";
            Assert.Equal((long)Json.SavedFormat, format.ExecuteScalar());
        });
    }

    // A document of an older form may lack only what was added to its class after that form, which then keeps its initial value; one
    // that lacks a member that its form already had is refused, since a default would stand for what the player held. Before the
    // first numbered form a null was left out, so there a member that may be null may be missing too.
    [Fact]
    public async Task A_document_of_an_older_form_is_refused_for_a_member_that_its_form_had_and_only_that()
    {
        var player = await PlayAWhileAsync();
        await RestartAsync(whileStopped: () =>
        {
            AddExamplesOfEveryClass(player);
            var documents = StoredDocuments();
            var path = Path.Combine(DataFolder, "korvan.db");

            // A form of today's definitions is tried on today's database, an older one on the former's.
            var now = File.ReadAllBytes(path);
            ExecuteOnFormerDatabase("SELECT 1");
            var former = File.ReadAllBytes(path);
            var members = documents.SelectMany(document => Sites(document)
                .Where(site => site is { IsThere: true, Type.Kind: JsonTypeInfoKind.Object })
                .SelectMany(site => site.Type.Properties.Select(member => (Document: document, Site: site, Member: member))))
                .ToList();

            // Each way that a member may be left out is drawn as often as the others, so that none goes untried.
            var ways = members.Index()
                .SelectMany(each => Enumerable.Range(0, Json.SavedFormat).Select(form => (Pick: each.Index, Form: form)))
                .GroupBy(drawn => WayLeftOut(members[drawn.Pick].Member, drawn.Form))
                .ToDictionary(way => way.Key, way => way.ToList());
            Assert.Equal(["a null that the first form left out", "added after its form", "refused"], ways.Keys.Order());
            Gen.OneOf([.. ways.Values.Select(way => Gen.Int[0, way.Count - 1].Select(index => way[index]))]).Sample(
                (pick, form) =>
                {
                    var (document, site, member) = members[pick];
                    File.WriteAllBytes(path, form > FormerDatabase.Form ? now : former);
                    var lacking = Apply(document.Json, site, Change.RemoveAddedLater, member.Name);
                    ExecuteOnDatabase("UPDATE documents SET json = $0 WHERE owner = $1 AND key = $2", lacking, document.Owner, document.Key);

                    // Versions of form 0 had no guild match reports as rows.
                    ExecuteOnDatabase(form == 0 ? "DROP TABLE guild_reports; PRAGMA user_version = 0" : $"PRAGMA user_version = {form}");

                    var refusal = Record.Exception(() => LocalGameServer.CheckData(DataFolder));

                    if (WayLeftOut(member, form) == "refused")
                    {
                        var line = Assert.IsType<DataFileException>(refusal).Message;
                        Assert.StartsWith($"{path} holds the document \"{document.Key}\" of owner {document.Owner}, which does not match ", line);
                    }
                    else
                    {
                        Assert.Null(refusal);
                    }
                },
                iter: 120,
                threads: 1,
                print: drawn => $"{members[drawn.Item1].Document.Key}: {members[drawn.Item1].Member.Name} in form {drawn.Item2}");
            File.WriteAllBytes(path, former);
        });
    }

    private static string WayLeftOut(JsonPropertyInfo member, int form) =>
        form < SinceOf(member) ? "added after its form"
        : form == 0 && member.IsSetNullable ? "a null that the first form left out"
        : "refused";

    private static int SinceOf(JsonPropertyInfo member) =>
        member.AttributeProvider?.GetCustomAttributes(typeof(SavedSinceAttribute), false).Cast<SavedSinceAttribute>().SingleOrDefault()
            ?.Format ?? 0;

    private static JsonNode WithoutNulls(JsonNode node)
    {
        var children = node is JsonObject record ? [.. record]
            : node is JsonArray list ? list.Select(element => KeyValuePair.Create("", element)).ToList()
            : [];
        foreach (var child in children)
        {
            if (child.Value is null && node is JsonObject parent)
            {
                parent.Remove(child.Key);
            }
            else if (child.Value is not null)
            {
                WithoutNulls(child.Value);
            }
        }

        return node;
    }

    /// <returns>The player who played.</returns>
    private async Task<int> PlayAWhileAsync()
    {
        var client = await NewPlayerAsync(player => player.Grant(Reward.Diamonds(1000)));
        await client.PostAsync("Battle/Start", new { TeamId = 1, EventId = 1, StageId = 1, ItemId = "" });
        await client.PostAsync("GuildBattle/Team/Save", new { Members = "0,0,0,0,101001" });
        var opponent = (await client.GetAsync("GuildBattle/FreeMatch")).List("Opponents")[0].Int("Opponent");
        await client.PostAsync("GuildBattle/FreeMatch/Start", new { OpponentUserId = opponent });
        await client.PostAsync("GuildBattle/FreeMatch/Result", new { OpponentUserId = opponent, ResultType = 1, Json = "{}" });
        await client.PostAsync("Scenario/Read", new { ScenarioId = 9101 });
        await client.PostAsync("User/Profile", new { Nickname = "ほし", Comment = "こんにちは" });
        await client.WithPlayerAsync(player => player.SendPresent(Reward.Diamonds(5), "おまけ"));
        var present = (await client.PostAsync("Present", new { dummy = "dummy" })).List("User.Presents")[0].Int("Id");
        await client.PostAsync("Present/Receive", new { Id = $"{present}" });
        return int.Parse(client.UserId);
    }

    // A document of each saved class, with every member, list and dictionary holding something, so that every depth of every class
    // is there to be changed: the player's, or the shared owner's where the class is shared.
    private void AddExamplesOfEveryClass(int player)
    {
        foreach (var (key, type) in LocalServer.Documents.Types)
        {
            var example = ExampleOf(Json.Saved.GetTypeInfo(type))!.ToJsonString(Json.Saved);
            ExecuteOnDatabase("REPLACE INTO documents VALUES ($0, $1, $2)", OwnerOf(type, player), key, example);
        }
    }

    private static int OwnerOf(Type saved, int player) =>
        saved.GetCustomAttribute<SavedAttribute>()!.IsShared ? LocalServer.Documents.SharedOwner : player;

    private static JsonNode? ExampleOf(JsonTypeInfo type)
    {
        var options = Json.Saved;
        var underlying = Nullable.GetUnderlyingType(type.Type) ?? type.Type;
        return type.Kind switch
        {
            JsonTypeInfoKind.Object => new JsonObject(type.Properties.Select(property =>
                KeyValuePair.Create(property.Name, ExampleOf(options.GetTypeInfo(property.PropertyType))))),
            JsonTypeInfoKind.Dictionary =>
                new JsonObject([KeyValuePair.Create(KeyOf(type.KeyType!), ExampleOf(options.GetTypeInfo(type.ElementType!)))]),
            JsonTypeInfoKind.Enumerable => new JsonArray(ExampleOf(options.GetTypeInfo(type.ElementType!))),
            _ when underlying.IsEnum => JsonSerializer.SerializeToNode(SomeValueOf(underlying), underlying, options),
            _ when underlying == typeof(DateTime) => Calendar.Format(new DateTime(2025, 6, 11, 12, 0, 0)),
            _ when underlying == typeof(bool) => true,
            _ when underlying == typeof(string) => "例",
            _ when underlying == typeof(byte[]) => Convert.ToBase64String([1, 2, 3]),
            _ => 3,
        };
    }

    private static string KeyOf(Type type) => type.IsEnum ? SomeValueOf(type).ToString()! : type == typeof(string) ? "鍵" : "7";

    private static object SomeValueOf(Type enumeration) => Enum.GetValues(enumeration).Cast<object>().Last();

    private List<(int Owner, string Key, string Json)> StoredDocuments()
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "korvan.db")};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = "SELECT owner, key, json FROM documents ORDER BY owner, key";
        using var reader = command.ExecuteReader();
        List<(int, string, string)> documents = [];
        while (reader.Read())
        {
            documents.Add((reader.GetInt32(0), reader.GetString(1), reader.GetString(2)));
        }

        return documents;
    }

    /// <summary>Every value in a document with what its class declares there, by its path from the root.</summary>
    private static IEnumerable<Site> Sites((int Owner, string Key, string Json) document) =>
        SitesIn(JsonNode.Parse(document.Json), Json.Saved.GetTypeInfo(LocalServer.Documents.Types[document.Key]), [], mayBeNull: false);

    private static IEnumerable<Site> SitesIn(JsonNode? node, JsonTypeInfo type, object[] path, bool mayBeNull)
    {
        yield return new Site(path, type, mayBeNull, node is not null);
        var inner = (node, type.Kind) switch
        {
            (JsonObject record, JsonTypeInfoKind.Object) => type.Properties.Where(property => record.ContainsKey(property.Name))
                .Select(property =>
                    (record[property.Name], Json.Saved.GetTypeInfo(property.PropertyType), (object)property.Name, property.IsSetNullable)),
            (JsonObject dictionary, JsonTypeInfoKind.Dictionary) => dictionary.Select(entry =>
                (entry.Value, Json.Saved.GetTypeInfo(type.ElementType!), (object)entry.Key, false)),
            (JsonArray list, JsonTypeInfoKind.Enumerable) => list.Select((element, index) =>
                (element, Json.Saved.GetTypeInfo(type.ElementType!), (object)index, false)),
            _ => [],
        };
        foreach (var (value, valueType, step, nullable) in inner)
        {
            foreach (var site in SitesIn(value, valueType, [.. path, step], nullable))
            {
                yield return site;
            }
        }
    }

    /// <summary>Each way of changing one value at a site that the class does not allow, or of moving the document to an owner that may not keep it.</summary>
    private static IEnumerable<Alteration> ChangesAt((int Owner, string Key, string Json) document, Site site, int player)
    {
        var where = "$" + string.Concat(site.Path.Select(step => step is int index ? $"[{index}]" : $".{step}"));
        var underlying = Nullable.GetUnderlyingType(site.Type.Type) ?? site.Type.Type;
        var isNumber = site.Type.Kind == JsonTypeInfoKind.None
            && (underlying.IsEnum || Type.GetTypeCode(underlying) is >= TypeCode.SByte and <= TypeCode.Decimal);
        var changes = new List<(Change Change, JsonNode? Value)> { (Change.Retype, null) };
        if (!site.MayBeNull)
        {
            changes.Add((Change.Null, null));
        }

        if (site.Type.Kind == JsonTypeInfoKind.Object && site.IsThere)
        {
            changes.Add((Change.Add, null));
            if (site.Type.Properties.Count > 0)
            {
                changes.AddRange([(Change.Rename, null), (Change.Remove, null)]);
            }

            var addedLater = site.Type.Properties
                .Where(property => property.AttributeProvider?.IsDefined(typeof(SavedSinceAttribute), false) == true);
            changes.AddRange(addedLater.Select(property => (Change.RemoveAddedLater, (JsonNode?)property.Name)));
        }

        if (site.IsThere && underlying == typeof(DateTime))
        {
            changes.AddRange(((string[])["2025-06-11T12:00:00+09:00", "06/11/2025 12:00:00", "2025-06-11T12:00:00", "2025-06-11"])
                .Select(form => (Change.OtherDateForm, (JsonNode?)form)));
        }

        if (site.IsThere && isNumber)
        {
            var number = At(JsonNode.Parse(document.Json)!, site.Path)!.ToJsonString();
            changes.AddRange(((string[])[$"{number}.0", $"{number}e0", $"{number}.00e0"])
                .Select(form => (Change.OtherNumberForm, (JsonNode?)form)));
            if (underlying.IsEnum)
            {
                changes.Add((Change.UndefinedMember, 999));
            }
        }

        var isFilled = site.IsThere && At(JsonNode.Parse(document.Json)!, site.Path) is JsonObject { Count: > 0 } or JsonArray { Count: > 0 };
        if (isFilled && site.Type is { Kind: JsonTypeInfoKind.Dictionary, KeyType.IsEnum: true })
        {
            changes.AddRange([(Change.KeyInOtherCase, null), (Change.KeyAsNumber, null)]);
        }

        if (isFilled && site.Type.Kind == JsonTypeInfoKind.Enumerable
            && site.Type.Type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ISet<>)))
        {
            changes.Add((Change.RepeatedMember, null));
        }

        foreach (var (change, value) in changes)
        {
            var describe = $"{change} {value?.ToJsonString()} at {where}";
            yield return new(document, change, describe, () => (Apply(document.Json, site, change, value), document.Owner));
        }

        if (site.Path.Length == 0)
        {
            int[] owners = document.Owner == LocalServer.Documents.SharedOwner ? [player, Nobody] : [LocalServer.Documents.SharedOwner, Nobody];
            foreach (var owner in owners)
            {
                yield return new(document, Change.Rehome, $"{Change.Rehome} to {owner}", () => (document.Json, owner));
            }
        }
    }

    private static string Apply(string json, Site site, Change change, JsonNode? value)
    {
        var root = JsonNode.Parse(json)!;
        if (site.Path.Length == 0 && change is Change.Retype or Change.Null)
        {
            return change == Change.Null ? "null" : OfAnotherKind(site.Type).ToJsonString();
        }

        var record = At(root, site.Path) as JsonObject;
        var member = site.Type.Properties.FirstOrDefault()?.Name ?? "";
        switch (change)
        {
            case Change.Retype or Change.Null:
                Replace(root, site.Path, change == Change.Null ? null : OfAnotherKind(site.Type));
                break;
            case Change.OtherDateForm or Change.UndefinedMember:
                Replace(root, site.Path, value!.DeepClone());
                break;
            case Change.OtherNumberForm:
                Replace(root, site.Path, RawNumber);
                return root.ToJsonString(Json.Saved).Replace($"\"{RawNumber}\"", value!.GetValue<string>());
            case Change.KeyInOtherCase or Change.KeyAsNumber:
                var (key, entry) = record!.First();
                var enumeration = site.Type.KeyType!;
                record!.Remove(key);
                record[change == Change.KeyInOtherCase ? key.ToLowerInvariant()
                    : Convert.ToInt64(Enum.Parse(enumeration, key), CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)] = entry;
                break;
            case Change.RepeatedMember:
                var list = (JsonArray)At(root, site.Path)!;
                list.Add(list[0]!.DeepClone());
                break;
            case Change.Add:
                record!["Unknown"] = 1;
                break;
            case Change.Rename:
                var renamed = record![member]?.DeepClone();
                record.Remove(member);
                record[member.ToLowerInvariant()] = renamed;
                break;
            case Change.Remove:
                record!.Remove(member);
                break;
            case Change.RemoveAddedLater:
                record!.Remove(value!.GetValue<string>());
                break;
        }

        return root.ToJsonString(Json.Saved);
    }

    private static void Replace(JsonNode root, object[] path, JsonNode? value)
    {
        var parent = At(root, path[..^1])!;
        if (path[^1] is int index)
        {
            parent[index] = value;
        }
        else
        {
            parent[(string)path[^1]] = value;
        }
    }

    private static JsonNode? At(JsonNode root, object[] path) => path.Aggregate((JsonNode?)root, (node, step) => At(node!, step));

    private static JsonNode? At(JsonNode parent, object step) => step is int index ? parent[index] : parent[(string)step];

    // A value whose JSON kind is not the one that the class declares: a list for a record, a text for a number, and so on.
    private static JsonNode OfAnotherKind(JsonTypeInfo type)
    {
        var underlying = Nullable.GetUnderlyingType(type.Type) ?? type.Type;
        return type.Kind switch
        {
            JsonTypeInfoKind.Enumerable => new JsonObject(),
            JsonTypeInfoKind.Object or JsonTypeInfoKind.Dictionary => new JsonArray(),
            _ when underlying == typeof(byte[]) || Type.GetTypeCode(underlying) is TypeCode.Boolean or TypeCode.String or TypeCode.DateTime
                => 7,
            _ => "7",
        };
    }

    /// <summary>One way of changing a document, of its kind, said in words, and what it makes: the changed text and its owner.</summary>
    private sealed record Alteration(
        (int Owner, string Key, string Json) Document, Change Kind, string Describe, Func<(string Json, int Owner)> Make);

    /// <param name="IsThere">Whether the value is not null.</param>
    private sealed record Site(object[] Path, JsonTypeInfo Type, bool MayBeNull, bool IsThere);
}
