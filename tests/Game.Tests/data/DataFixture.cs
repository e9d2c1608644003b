using Korvan.App;
using Korvan.Domain.MasterModel;

namespace Korvan.Tests.Data;

using Player = Domain.UserModel.User;

/// <summary>Empty tables, no player and a clock that the test sets.</summary>
public abstract class DataFixture : IDisposable
{
    protected const string Noon = "2024-05-20 12:00:00";

    protected DataFixture()
    {
        Statics.Reset();
        SetClock(secondsAfterNoon: 0);
    }

    public void Dispose() => Statics.Reset();

    protected static void SetClock(int secondsAfterNoon) =>
        Player.Instance.FakeTime = System.DateTime.Parse(Noon).AddSeconds(secondsAfterNoon).ToString("yyyy-MM-dd HH:mm:ss");

    /// <summary>Fills a table from rows written in JSON with single quotes.</summary>
    protected static void Fill(IMasterTable table, string rows) => Assert.True(table.LoadLocalData($"[{rows}]".Replace('\'', '"')));

    protected static T Parse<T>(string json) => Json.Parse<T>(json.Replace('\'', '"'));

    /// <summary>Reflects a whole user record with the given members, in JSON with single quotes.</summary>
    protected static void Reflect(string members) =>
        Player.Instance.ReflectionResponseData(Parse<Api.Response.UserApiResponse>("{'Data':{'User':{" + members + "}}}").Data);

    protected static void FillStages(params (int EventId, int StageId)[] stages) =>
        Stages.GetInstance().Import([.. stages.Select(key => new Stages.Data { EventId = key.EventId, StageId = key.StageId })], true);
}
