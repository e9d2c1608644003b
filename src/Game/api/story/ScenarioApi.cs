/*
 * Asks the server about a scenario and turns its verdict into callbacks. The stage and unit
 * variants go through the private Read, which posts the scenario id and separates OK from the
 * other verdicts. The overloads that take a form skip that step and leave the verdict to the
 * caller.
 */
using Korvan.Api.Response;
using Korvan.Domain.MasterModel;
using Korvan.Domain.UserModel;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Reports scenarios as read and asks whether they should play.</summary>
public static class ScenarioApi
{
    /// <summary>The server's verdict on a scenario; only OK plays it.</summary>
    public enum eReadType
    {
        OK = 1,
        NG = 2,
        ALREADY = 3,
    }

    /// <summary>Gives the key of the stage's scenario when it should play. A stage without one answers NG within the call.</summary>
    public static void connectGetRead(
        int stageId, int eventId, ScenarioSettings.eScenarioType type, Action<string> okAction, Action ngAction, Action? onStuck = null)
    {
        if (ScenarioSettings.GetScenarioData(stageId, eventId, type) is { } scenario)
        {
            // The key comes from the local scenario data, not from the answer, which only decides
            // whether it is used.
            Read(scenario.ScenarioId, _ => okAction(scenario.ScenarioKey), ngAction, onStuck);
        }
        else
        {
            ngAction();
        }
    }

    /// <summary>
    /// Success here means that an answer came, not that the scenario may play; the caller has to
    /// check ResponseType.
    /// </summary>
    public static void connectGetRead(Dictionary<string, string> form, Action<ScenarioReadApiResponse>? success, Action? failed = null) =>
        ApiRequest.To(Kind.ScenarioRead, form).OnFailure(failed).Send(success);

    /// <summary>
    /// With onNg null, a verdict of NG or ALREADY ends without any callback.
    /// </summary>
    public static void ConnectGetUnitScenarioRead(int scenarioId, Action<ScenarioReadApiResponse> okAction) =>
        Read(scenarioId, onNg: null, onOk: response =>
        {
            // Reflected before the callback, so that okAction already sees the updated player.
            User.Instance.ReflectionResponseData(response.Data.User);
            okAction(response);
        });

    public static void ConnectGetUnitScenario(
        Dictionary<string, string>? form, Action<UnitScenarioApiResponse>? success, Action? failed = null) =>
        ApiRequest.To(Kind.UnitScenario, form).WithLoadingPanel().OnFailure(failed).Send(success);

    private static void Read(int scenarioId, Action<ScenarioReadApiResponse> onOk, Action? onNg, Action? onStuck = null) =>
        ApiRequest.Post(Kind.ScenarioRead, ("ScenarioId", scenarioId)).WhenStuck(onStuck).Send<ScenarioReadApiResponse>(response =>
        {
            // Only 1 counts as OK; 2, 3 and any other number take the onNg path.
            if (response.Data.ResponseType == (int)eReadType.OK)
            {
                onOk(response);
            }
            else
            {
                onNg?.Invoke();
            }
        });
}
