/*
 * Turns unit ids, rarities and motions into sprite names and looks them up through GetSprite. Most
 * icon lookups read the unit's master data in GetUnitSprite and give null for an unknown id.
 * Motion pictures have an atlas for each unit, named by MotionSuffix, with the sprite inside it
 * named by MotionName; UnitMotionResourceLoader uses the same two helpers, so both reach the same
 * bundle. Enemies may borrow another enemy's pictures, which EnemyPictureOwners settles.
 */
namespace Korvan;

using RareCode = Domain.User.Unit.RareCode;
using UnitEnemies = Domain.MasterModel.UnitEnemies;
using Units = Domain.MasterModel.Units;

public partial class SpriteManager
{
    /// <summary>
    /// UnitMotion.All has no number here. GetCharaMotionNoSprite tolerates that and asks for a name
    /// with nothing after the last underscore, while indexing this table with All throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<UnitMotion, string> MotionIdentifer = new Dictionary<UnitMotion, string>
    {
        [UnitMotion.Stand] = "1",
        [UnitMotion.Walk] = "2",
        [UnitMotion.AttackPreparation] = "3",
        [UnitMotion.Attack] = "4",
        [UnitMotion.KnockBack] = "5",
    };

    public enum UnitMotion
    {
        Stand,
        Walk,
        AttackPreparation,
        Attack,
        KnockBack,
        All,
    }

    /// <summary>
    /// Unlike the lookups below, this one has a picture for no unit: an id of 0 or less, or one
    /// missing from the master data, gets the "none" icon. A unit of rarity 3 gets
    /// "common_charIcon_frame_Star_03".
    /// </summary>
    public static Sprite? GetCharaIconFrameSprite(int unitId) => GetSprite(
        Atlas.Common,
        unitId > 0 && Units.Get(unitId) is { } unit ? $"common_charIcon_frame_Star_{unit.Rare:D2}" : "common_charIcon_icon_none");

    public static Sprite? GetCharaIconBgSprite(int unitId) =>
        GetUnitSprite(unitId, Atlas.Common, unit => $"common_charIcon_bg_Star_{unit.Rare:D2}");

    public static Sprite? GetCharaIconRareSprite(int unitId) =>
        GetUnitSprite(unitId, Atlas.Common, unit => $"common_charIcon_icon_Star_{unit.Rare:D2}");

    public static Sprite? GetCharaRareSprite(int unitId) =>
        GetUnitSprite(unitId, Atlas.Chara, unit => $"character_compare_icon_Star_{unit.Rare:D2}");

    public static Sprite? GetAttackTypeSprite(int iUnitId) =>
        GetUnitSprite(iUnitId, Atlas.Common, unit => $"common_charIcon_icon_type_{unit.BattleStyle:D2}");

    /// <summary>
    /// Each unit's picture has an atlas of its own. Unit 12 is sprite "skill_chara_12" in
    /// "Sprites/02_update/08_skill/chara_cutin/skill_chara_12". The bundle lookup bypasses the
    /// sprite cache.
    /// </summary>
    public static Sprite? GetCharaSkillSprite(int iUnitId) =>
        Units.Get(iUnitId) is null ? null : GetSpriteNoCache(Atlas.CharaSkill, SkillPictureName(iUnitId), SkillPictureName(iUnitId));

    /// <summary>
    /// Does not check that the unit exists. Unit 12 attacking as an enemy is sprite "chara_12_4"
    /// under "02_enemy_unit/chara_12".
    /// </summary>
    public static Sprite? GetCharaMotionNoSprite(int iUnitId, UnitMotion iMotion, bool iIsEnemy) =>
        GetSprite(Atlas.CharaMotion, MotionName(iUnitId, MotionIdentifer.GetValueOrDefault(iMotion)), MotionSuffix(iUnitId, iIsEnemy));

    public static Sprite? GetCharaMotionSprite(int iUnitId, UnitMotion iMotion, bool iIsEnemy)
    {
        if (!iIsEnemy)
        {
            return Units.Get(iUnitId) is null ? null : GetCharaMotionNoSprite(iUnitId, iMotion, iIsEnemy: false);
        }

        // The query is lazy, so the enemy's own picture is looked up only when the lender's is not
        // found. An unknown enemy has no owners and gives null.
        return EnemyPictureOwners(iUnitId)
            .Select(id => GetCharaMotionNoSprite(id, iMotion, iIsEnemy: true))
            .FirstOrDefault(Liveness.IsAlive);
    }

    public static Sprite? GetCharaPoseFrontFrameSprite(RareCode rareCode, bool isBig) => GetCharaPoseFrontFrameSprite((int)rareCode, isBig);

    /// <summary>
    /// The two sizes follow different naming schemes: rarity 3 is "rarity_frame_big_03_front" when
    /// big and "character_charRect_bg_Star_03" when small.
    /// </summary>
    public static Sprite? GetCharaPoseFrontFrameSprite(int rareCode, bool isBig) =>
        GetPoseFrame(Atlas.Chara, rareCode, isBig ? $"rarity_frame_big_{rareCode:D2}_front" : $"character_charRect_bg_Star_{rareCode:D2}");

    public static Sprite? GetCharaPoseBackFrameSprite(RareCode rareCode, bool isBig) => GetCharaPoseBackFrameSprite((int)rareCode, isBig);

    public static Sprite? GetCharaPoseBackFrameSprite(int rareCode, bool isBig) =>
        GetPoseFrame(Atlas.Team, rareCode, $"rarity_frame_{(isBig ? "big" : "small")}_{rareCode:D2}_back");

    /// <summary>The enemies whose pictures can stand for this one, best first: the one it borrows from, then itself.</summary>
    internal static int[] EnemyPictureOwners(int enemyId) => UnitEnemies.Get(enemyId) switch
    {
        null => [],
        var enemy when int.TryParse(enemy.ImageName, out var lender) && UnitEnemies.Get(lender) is not null => [lender, enemyId],
        _ => [enemyId],
    };

    internal static string MotionSuffix(int unitId, bool isEnemy) => $"{(isEnemy ? "02_enemy_unit" : "01_unit")}/chara_{unitId}";

    internal static string MotionName(int unitId, string? motionNumber) => $"chara_{unitId}_{motionNumber}";

    protected static string SkillPictureName(int unitId) => $"skill_chara_{unitId}";

    private static Sprite? GetUnitSprite(int unitId, Atlas atlas, Func<Units.Data, string> nameOf) =>
        Units.Get(unitId) is { } unit ? GetSprite(atlas, nameOf(unit)) : null;

    /// <summary>
    /// Only rarities 1 to 4 pass the caller's name on; for 0 or 5 it is dropped. A new rarity needs
    /// this range widened as well as new pictures.
    /// </summary>
    private static Sprite? GetPoseFrame(Atlas atlas, int rareCode, string name) => GetSprite(atlas, rareCode is >= 1 and <= 4 ? name : "");
}
