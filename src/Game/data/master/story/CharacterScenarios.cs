/*
 * Links characters to scenarios, one row per pairing, so a CharacterGroupId can recur; the key is
 * CharacterScenarioId, not ScenarioId or Id.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Which scenarios belong to which character.</summary>
public sealed class CharacterScenarios : AbstractMaster<CharacterScenarios, CharacterScenarios.Data, int>
{
    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int CharacterScenarioId;
        public int CharacterGroupId;
        public int ScenarioId;
        public string StartDate = "";
        public string EndDate = "";

        public int GetPrimaryKey() => CharacterScenarioId;
    }
}
