using Korvan.Api.Response;
using Korvan.Domain.User;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Fetches a unit's skills with their unlock missions and costs.</summary>
public static class UnitApi
{
    public static void ConnectUnitDetail(int unitId, Action<UnitDetailApiResponse>? success, Func<int, string, bool>? failed = null) =>
        ApiRequest.Post(Kind.UnitDetail, ("UnitId", unitId))
            .OnFailure(failed)
            .Send(response => ReflectSkills([response.Data.UserUnit]), success);

    /// <summary>Updates or adds the held record of each skill that the units carry.</summary>
    internal static void ReflectSkills(UnitDetailApiResponse.ResponseUnit[]? units)
    {
        foreach (var unit in units ?? [])
        {
            UnitActiveSkillList.Instance.ReflectionResponseData(unit.ActiveSkill);
            UnitPassiveSkillList.Instance.ReflectionResponseData(unit.PassiveSkill1);
            UnitPassiveSkillList.Instance.ReflectionResponseData(unit.PassiveSkill2);
            UnitPassiveSkillList.Instance.ReflectionResponseData(unit.PassiveSkill3);
        }
    }
}
