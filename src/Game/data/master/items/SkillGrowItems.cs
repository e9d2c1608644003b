/*
 * Finds rows by SkillGrowItemId; Id is a separate column, so a row's Id must not be passed where
 * the key is expected.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Items spent on skill levels and ranks.</summary>
public sealed class SkillGrowItems : AbstractMaster<SkillGrowItems, SkillGrowItems.Data, int>
{
    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int SkillGrowItemId;
        public string Name = "";
        public string Info = "";

        public int GetPrimaryKey() => SkillGrowItemId;
    }
}
