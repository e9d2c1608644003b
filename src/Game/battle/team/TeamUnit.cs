using Korvan.Chara;

namespace Korvan.AppBattle.Units;

/// <summary>One slot of a battle team.</summary>
public sealed class TeamUnit
{
    public TeamUnit(Affiliation affiliation, UnitData? unit, int index)
    {
        Sortie = new BattleCharaSortie(affiliation, unit, index);
        Skill = unit?.GetActiveSkillData() is null ? null : new BattleCharaSkill(unit, index);
        Index = index;
    }

    public TeamUnit(string json)
    {
        var saved = Json.Parse<Interruption>(json);
        Sortie = new BattleCharaSortie(saved.SortieJson);
        Skill = saved.SkillJson == "" ? null : new BattleCharaSkill(saved.SkillJson);
        Index = saved.Index;
    }

    /// <summary>An empty slot has one too.</summary>
    public BattleCharaSortie Sortie { get; }

    /// <summary>Null unless the slot's unit has an active skill.</summary>
    public BattleCharaSkill? Skill { get; }

    /// <summary>The slot's number, from 1.</summary>
    public int Index { get; }

    public string MakeInterruption() =>
        Json.Write(new Interruption { SortieJson = Sortie.MakeInterruption(), SkillJson = Skill?.MakeInterruption() ?? "", Index = Index });

    internal sealed class Interruption
    {
        public string SortieJson = "";
        public string SkillJson = "";
        public int Index;
    }
}
