using Korvan.Api.Response;
using Korvan.Chara;
using Korvan.Chara.UI;
using static Korvan.Chara.UserUnitSkillData;

namespace Korvan;

/// <summary>What a detail window shows and how it behaves. The subclasses differ in where the skills come from.</summary>
public abstract class ModalCharaDetailParamBase(UnitData unitData)
{
    public UnitData UnitData => unitData;

    /// <summary>Runs once, when the window has closed.</summary>
    public Action? CloseAction { get; protected init; }

    public bool UseParticle { get; protected init; }

    /// <summary>The unit has just been drawn: she greets the player, and the window closes without a sound.</summary>
    public bool GachaGet { get; protected init; }

    /// <summary>Receives the path of the greeting's voice.</summary>
    public Action<string>? GachaVoiceCallback { get; protected init; }

    public SkillGroupData? ActiveSkillData { get; protected init; }

    public SkillGroupData? PassiveSkillData1 { get; protected init; }

    public SkillGroupData? PassiveSkillData2 { get; protected init; }

    public SkillGroupData? PassiveSkillData3 { get; protected init; }
}

/// <summary>A unit with its skills as the local player has grown them.</summary>
public class ModalCharaDetailParam : ModalCharaDetailParamBase
{
    public ModalCharaDetailParam(UnitData unitData)
        : base(unitData)
    {
        var skills = new UserUnitSkillData(unitData.UnitId);
        ActiveSkillData = unitData.GetActiveSkillData() is { } active ? new(active) : null;
        PassiveSkillData1 = Passive(skills, eSlotType.Passive1);
        PassiveSkillData2 = Passive(skills, eSlotType.Passive2);
        PassiveSkillData3 = Passive(skills, eSlotType.Passive3);
    }

    // A skill of which the player has no record yet shows as locked.
    private static SkillGroupData Passive(UserUnitSkillData skills, eSlotType slot) =>
        skills.GetUserSkillData(slot) is { } record ? new(record) : new(skills.GetSkillData(slot));
}

/// <summary>A unit among the results of a draw.</summary>
public sealed class ModalCharaDetailGachaParam : ModalCharaDetailParam
{
    public ModalCharaDetailGachaParam(UnitData unitData, bool playVoice, Action? closeAction = null, Action<string>? voiceCallback = null)
        : base(unitData) => (UseParticle, GachaGet, CloseAction, GachaVoiceCallback) = (true, playVoice, closeAction, voiceCallback);
}

/// <summary>A unit whose skills are known from master data or from another player's record.</summary>
public sealed class ModalCharaDetailMasterParam : ModalCharaDetailParamBase
{
    public ModalCharaDetailMasterParam(
        UnitData unitData,
        IDisplaySkill? activeSkill, IDisplaySkill? passiveSkill1, IDisplaySkill? passiveSkill2, IDisplaySkill? passiveSkill3)
        : base(unitData)
    {
        ActiveSkillData = new(activeSkill);
        PassiveSkillData1 = new(passiveSkill1);
        PassiveSkillData2 = new(passiveSkill2);
        PassiveSkillData3 = new(passiveSkill3);
    }

    /// <summary>The unit as she would join the player.</summary>
    public static ModalCharaDetailMasterParam AtLevelOne(Domain.MasterModel.Units.Data row)
    {
        var skills = new UnitSkills(row);
        return new(
            new UnitData(row, iLevel: 1, iMaxLevel: 1, iOverLimit: 0),
            skills.ActiveSkill(),
            skills.PassiveSkill(eSlotType.Passive1),
            skills.PassiveSkill(eSlotType.Passive2),
            skills.PassiveSkill(eSlotType.Passive3));
    }
}
