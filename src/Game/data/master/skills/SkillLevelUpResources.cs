/*
 * Computes what a skill level-up costs from rows keyed by LevelupResourceId. Each of the three
 * resources has its own id, starting amount and step, and its amount grows linearly with the
 * level.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>The three lines of items that a skill level-up costs.</summary>
public sealed class SkillLevelUpResources : AbstractMaster<SkillLevelUpResources, SkillLevelUpResources.Data, int>
{
    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int LevelupResourceId;
        public int Resource1Id;
        public int Resource1InitialValue;
        public int Resource1LevelupValue;
        public int Resource2Id;
        public int Resource2InitialValue;
        public int Resource2LevelupValue;
        public int Resource3Id;
        public int Resource3InitialValue;
        public int Resource3LevelupValue;

        public int GetPrimaryKey() => LevelupResourceId;

        /// <summary>
        /// Level 1 costs the initial value alone, hence the minus one: with 10 and a step of 5,
        /// level 4 needs 10 + 3 * 5 = 25. Levels below 1 are not clamped.
        /// </summary>
        public int GetNeedResource1Value(int iLevel) => Resource1InitialValue + (iLevel - 1) * Resource1LevelupValue;

        public int GetNeedResource2Value(int iLevel) => Resource2InitialValue + (iLevel - 1) * Resource2LevelupValue;

        public int GetNeedResource3Value(int iLevel) => Resource3InitialValue + (iLevel - 1) * Resource3LevelupValue;
    }
}
