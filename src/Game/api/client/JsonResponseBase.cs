using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Korvan.ApiBase.Response;

/// <summary>The envelope that every answer of the game API carries around its payload.</summary>
public class JsonResponseBase
{
    private static readonly ConcurrentDictionary<Type, FieldInfo?> s_PromisedPayloads = [];
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_AccountRecordFields = [];

    public string Message = null!;
    public int Code;
    public string? ServerTime;
    public string? JsonData;
    public int MasterVersionSum;
    public int AssetBundleVersion;
    public int AdvAssetBundleVersion;
    public JsonResponseBaseTelopData? Telop;
    public JsonResponseBaseBadgeData? Badge;
    public bool CanUseHealStaminaOnceDay;
    public bool IsSubscription;
    public bool AlreadyUseHealStaminaOnceDay;

    /// <summary>The safe parse could not read the text, so the success code of this empty response means nothing.</summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>The text was kept without being read, so the envelope's fields say nothing about the server.</summary>
    public bool IsRaw { get; private init; }

    /// <summary>
    /// The first part that the answer's type promises and the answer lacks: "Data" when it is missing or null, or a place inside it that
    /// the text gives as null or leaves out, such as "Data.User.Presents[0]"; null when it lacks nothing. A type promises a part by
    /// declaring it, or the elements of its list, without "?", which says that the server always sends it; the code that uses the answer
    /// reads it unguarded, so an answer without it is as useless as one that could not be read. A part that the record starts with, such
    /// as an empty list, is never lacking; nor is one left out of an answer read by a partial parse.
    /// </summary>
    public string? MissingPart => NullInside ?? (PromisedPayload(GetType()) is { } data && data.GetValue(this) is null ? "Data" : null);

    // Where the text held null in place of a promised part, or left it out; the payload's own absence is seen on the record.
    private string? NullInside { get; set; }

    /// <summary>
    /// The records directly in "Data" that name an account, which is the one that asked: the player's own record, as most answers carry
    /// it. An answer about another player overrides this.
    /// </summary>
    public virtual IEnumerable<IAccountRecord> AccountRecords =>
        GetType().GetField("Data") is { } data && data.GetValue(this) is { } payload
            ? AccountRecordFields(data.FieldType).Select(record => record.GetValue(payload)).OfType<IAccountRecord>()
            : [];

    /// <summary>
    /// Which field of the answer names another account than the one that asked; null when none does. A field that is empty or left out
    /// names nobody. Only the answer that makes the device's account may give a player id to a device that sent none.
    /// </summary>
    public string? OtherAccountNamed(AccountIdentity asker, bool makesAccount)
    {
        foreach (var record in AccountRecords)
        {
            (string Field, string? Named, string Own)[] names =
                [("UserId", record.UserId, asker.UserId), ("Uuid", record.Uuid, asker.Uuid), ("UidHash", record.UidHash, asker.Hash)];
            foreach (var (field, named, own) in names)
            {
                if (named is { Length: > 0 } && named != own && !(field == "UserId" && own == "" && makesAccount))
                {
                    return field;
                }
            }
        }

        return null;
    }

    /// <summary>Counts the part at this place as missing, unless one is missing already.</summary>
    public JsonResponseBase Lacking(string place)
    {
        NullInside ??= place;
        return this;
    }

    public static JsonResponseBase Parse(string iJson) => SafeParse(iJson, new JsonResponseBase());

    public static JsonResponseBase DontParse(string json) => new() { JsonData = json, IsRaw = true };

    public static T SafeParse<T>(string iJson, T iDefault, bool isWhole = true) where T : JsonResponseBase
    {
        try
        {
            return Read<T>(iJson, isWhole);
        }
        catch (JsonException exception)
        {
            Debug.LogError(SecretMask.Body(exception.Message));
            Debug.LogError(SecretMask.Body(iJson));
            iDefault.JsonData = iJson;
            iDefault.IsUnreadable = true;
            return iDefault;
        }
    }

    /// <summary>Reads the text as a <typeparamref name="T"/>, keeping where it held null for a promised part, or left one out.</summary>
    /// <exception cref="JsonException">The text is not JSON, or not of the type's shape.</exception>
    /// <param name="json">The answer's text.</param>
    /// <param name="isWhole">False for an answer that may leave out a part that its type promises: only a null there is missing.</param>
    protected static T Read<T>(string json, bool isWhole = true) where T : JsonResponseBase
    {
        var response = Json.Parse<T>(json, out var misplacedNull, isWhole);
        response.NullInside = misplacedNull;
        return response;
    }

    public DateTime GetServerTime() => ParseUtil.SafeParse(ServerTime, DateTime.MinValue);

    public bool IsError() => !IsSuccessed();

    public bool IsSuccessed() => Code is 0 or 200;

    public bool IsChangedMaster(int iVersion) => Differ(MasterVersionSum, iVersion);

    public bool IsChangedAssetBundle(int iVersion) => Differ(AssetBundleVersion, iVersion);

    private static FieldInfo? PromisedPayload(Type type) => s_PromisedPayloads.GetOrAdd(type, static type =>
        type.GetField("Data") is { } data && new NullabilityInfoContext().Create(data).ReadState == NullabilityState.NotNull ? data : null);

    private static FieldInfo[] AccountRecordFields(Type payload) => s_AccountRecordFields.GetOrAdd(payload, static payload =>
        [.. payload.GetFields().Where(field => field.FieldType.IsAssignableTo(typeof(IAccountRecord)))]);

    // Version 0 means "not known" on either side.
    private static bool Differ(int server, int client) => server != 0 && client != 0 && server != client;

    /// <summary>What the ticker announces.</summary>
    public sealed class JsonResponseBaseTelopData
    {
        public JsonResponseBaseTelopMaintenanceData? Maintenance;
    }

    /// <summary>The announcement of a coming maintenance.</summary>
    public sealed class JsonResponseBaseTelopMaintenanceData
    {
        public string Message = null!;
    }

    /// <summary>Which menu entries carry a badge.</summary>
    public sealed class JsonResponseBaseBadgeData
    {
        public bool IsShowMissionBadge;
        public bool IsShowGalleryBadge;
        public bool IsShowFriendBadge;
        public bool IsShowPanelMissionBadge;
        public bool IsShowRankMatchBadge;
        public bool IsShowFreeGachaBadge;
    }
}
