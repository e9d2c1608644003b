/*
 * Reads the friend's data at each access instead of copying it, so Unit must be set before UnitId
 * or ActiveSkill is read.
 */
using Korvan.Api.Response;
using Korvan.Chara;

namespace Korvan.AppBattle;

public sealed class SupportUnit(FriendApiResponse.FriendApiResponseData.FriendData supporter)
{
    public int UnitId => supporter.Unit!.UnitId;

    public FriendApiResponse.FriendApiResponseData.FriendUnit.Skill? ActiveSkill => supporter.Unit!.ActiveSkill;

    /// <summary>
    /// Each call gives a new empty list.
    /// </summary>
    public List<SkillData> GetReleasePassiveSkillDataList() => [];
}
