/*
 * Parses the nested JSON texts of a snapshot and drops the results, so that a broken one throws
 * here. Check opens the scene and unit sections, and CheckServices goes on into the texts held by
 * the services. The types match those that write the sections, so a section added there needs a
 * line here to be covered.
 */
using Korvan.AppBattle.Skills;
using Korvan.AppBattle.Units;
using Korvan.Chara;

namespace Korvan.AppBattle;

/// <summary>Reads ahead the sections that only the battle scene restores, to find a broken one before the scene is entered.</summary>
internal static class BattlefieldSections
{
    /// <exception cref="System.Text.Json.JsonException">A section cannot be read.</exception>
    public static void Check(InterruptBattleData saved)
    {
        // A snapshot without a battlefield has none of these sections to read.
        if (!saved.HasBattlefield)
        {
            return;
        }

        var scene = Json.Parse<BattleSceneManager.Interruption>(saved.BattleSceneManagerJson);
        CheckServices(Json.Parse<Locator.Interruption>(scene.LocatorJson));

        var field = Json.Parse<UnitManager.Interruption>(saved.UnitManagerJson);
        field.AllyJsons.Concat(field.EnemyJsons).ForEach(json => Json.Parse<UnitBase.Interruption>(json));
    }

    private static void CheckServices(Locator.Interruption services)
    {
        Json.Parse<BattleTimer.Interruption>(services.BattleTimerJson);
        Json.Parse<SortieCost.Interruption>(services.SortieCostJson);
        Json.Parse<Statistics.Interruption>(services.StatisticsJson);
        // Three layers deep: the manager holds skill texts, and each of those holds a skill data
        // text.
        Json.Parse<SkillManager.Interruption>(services.SkillManagerJson).SkillJsons
            .ForEach(json => SkillData.CreateFromJson(Json.Parse<Skill.Interruption>(json).SkillDataJson));

        // Slots are parsed lazily, one per pass, so a broken slot throws when the loop reaches it.
        foreach (var slot in Json.Parse<Units.Team.Interruption>(services.TeamJson).TeamUnitJsons.Select(Json.Parse<TeamUnit.Interruption>))
        {
            Json.Parse<BattleCharaSortie.Interruption>(slot.SortieJson);
            // A slot may carry no skill text, and is then checked for its sortie alone.
            if (slot.SkillJson != "")
            {
                Json.Parse<BattleCharaSkill.Interruption>(slot.SkillJson);
            }
        }
    }
}
