using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Skills that a unit fires in battle.</summary>
public sealed class ActiveSkills : AbstractMaster<ActiveSkills, ActiveSkills.Data, int>
{
    public static Data? Get(int iSkillId) => Find(iSkillId, ignoreError: true);

    /// <remarks>The fields are in the order of the server's columns, which the cache file keeps.</remarks>
    public class Data : IHavePrimaryKey<int>, ISkill
    {
        private const float MillisecondsPerSecond = 1000;

        public int SkillId;
        public string Name = "";
        public string EffectText = "";
        public string BattleEffectText = "";
        public int EffectType;
        public int EffectRate;
        public int LevelUpEffectRate;
        public int EffectTime;
        public int LevelUpEffectTime;
        public int ChargeTime;
        public int LevelUpChargeTime;
        public int TargetType1;
        public int TargetType2;
        public int TargetType3;
        public int TargetNum;
        public int ReleaseMission;
        public int Rankup2Resource;
        public int Rankup3Resource;
        public int Rankup4Resource;
        public int Rankup5Resource;
        public int Rankup6Resource;
        public int Rankup7Resource;
        public int Rankup8Resource;
        public int Rankup9Resource;
        public int Rankup10Resource;

        public int GetPrimaryKey() => SkillId;

        public int GetSkillId() => SkillId;

        public string GetName() => Name;

        public string GetEffectText() => EffectText;

        public string GetBattleEffectText() => BattleEffectText;

        public int GetEffectType() => EffectType;

        public int GetEffectPermyriad() => EffectRate;

        public int GetLevelUpEffectPermyriad() => LevelUpEffectRate;

        public float GetEffectTime() => EffectTime / MillisecondsPerSecond;

        public float GetLevelUpEffectTime() => LevelUpEffectTime / MillisecondsPerSecond;

        public float GetChargeTime() => ChargeTime / MillisecondsPerSecond;

        public float GetLevelUpChargeTime() => LevelUpChargeTime / MillisecondsPerSecond;

        public int GetTargetType1() => TargetType1;

        public int GetTargetType2() => TargetType2;

        public int GetTargetType3() => TargetType3;

        public int GetRankUpResourceNeedAmount(int iRank) =>
            ISkillExtention.RankUpAmount(
                iRank,
                [Rankup2Resource, Rankup3Resource, Rankup4Resource, Rankup5Resource, Rankup6Resource,
                    Rankup7Resource, Rankup8Resource, Rankup9Resource, Rankup10Resource]);

        public bool IsPassive() => false;
    }
}
