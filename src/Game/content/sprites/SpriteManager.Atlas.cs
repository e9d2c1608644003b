/*
 * Maps each atlas to the path, or the beginning of a path, where its sprites lie. GetAtlasPath
 * reads the table, and ResolvePath appends the caller's suffix with no separator of its own.
 * Whether a suffix is needed, and whether it names a folder entry or finishes a file name,
 * therefore depends on how the table's path ends.
 */
namespace Korvan;

public partial class SpriteManager
{
    /// <summary>
    /// These are constants, so an assembly compiled against them carries the values inside it and
    /// must be rebuilt when one changes.
    /// </summary>
    public const int CharaIconNumPerAtlas = 200;
    public const int EventBannerNumPerAtlas = 27;
    public const int HomeBannerNumPerAtlas = 30;
    public const int GachaBannerSmallNumPerAtlas = 65;
    public const int GachaBannerBigNumPerAtlas = 18;
    public const int PanelMissionHeaderPerAtlas = 24;
    public const int PanelMissionCompletePerAtlas = 12;
    public const int TrophyNumPerAtlas = 125;
    public const int RankMatchBannerPerAtlas = 12;

    // A path that ends in "/" or "_" is completed by the caller's suffix.
    private static readonly Dictionary<Atlas, string> AtlasPaths = new()
    {
        [Atlas.None] = "",
        [Atlas.Common] = "sprites/01_permanent/01_common/common",
        [Atlas.Battle] = "sprites/01_permanent/02_battle/battle",
        [Atlas.BattleSkill] = "sprites/01_permanent/02_battle/skill_cutin/",
        [Atlas.BattleAnimation] = "sprites/01_permanent/02_battle/battle_start_atlas",
        [Atlas.Team] = "sprites/01_permanent/04_team/team",
        [Atlas.ShopDiamondIcon] = "sprites/01_permanent/07_shop/shop_diamond_icon",
        [Atlas.Tutorial] = "Sprites/01_permanent/18_tutorial/",
        [Atlas.TutorialObject] = "Sprites/01_permanent/016_tutorial/tutorial",
        [Atlas.Scenario] = "sprites/01_permanent/10_scenario/scenario",
        [Atlas.GachaAnimation] = "Sprites/01_permanent/007_gacha/gacha_animation_atlas",
        [Atlas.Gacha] = "Sprites/01_permanent/007_gacha/gacha",
        [Atlas.CharaFrame] = "Sprites/01_permanent/007_chara_frame/chara_frame",
        [Atlas.Chara] = "sprites/01_permanent/006_chara/chara",
        [Atlas.CharaIcon] = "sprites/02_update/01_chara_icon/",
        [Atlas.CharaMotion] = "sprites/02_update/04_chara_motion/",
        [Atlas.CharaBustUp] = "sprites/02_update/chara_bust_up/",
        [Atlas.CharaBustUpNew] = "sprites/02_update/chara_bust_up_new/",
        [Atlas.BattleBg] = "sprites/02_update/battle_bg/",
        [Atlas.BattleBase] = "sprites/02_update/battle_base/",
        [Atlas.GachaBanner] = "Sprites/02_update/gacha_banner/gacha_banner_",
        [Atlas.GachaStepUpBg] = "Sprites/02_update/07_gacha/02_step_up_bg/",
        [Atlas.GachaStepUpStepImage] = "Sprites/02_update/07_gacha/03_step_up_step_image/step_image",
        [Atlas.CharaSkill] = "Sprites/02_update/08_skill/chara_cutin/",
        [Atlas.EventBanner] = "Sprites/02_update/05_Event/01_banner/event_banner/event_banner_",
        [Atlas.LoginBonusBg] = "Sprites/02_update/12_login_bonus/",
        [Atlas.HomeBanner] = "sprites/02_update/05_Event/01_banner/home_banner/home_banner_",
        [Atlas.GroupSlot] = "sprites/02_update/group_slot/group_slot",
        [Atlas.Item] = "sprites/02_update/013_item/item_icon",
        [Atlas.GalleryScenarioBanner] = "sprites/02_update/gallery_scenario_banner/",
        [Atlas.GachaBannerSizeS] = "sprites/02_update/gacha_banner_s/gacha_banner_s_",
        [Atlas.PanelMissionHeader] = "sprites/02_update/022_panel_mission_header/panel_mission_header_",
        [Atlas.PanelMissionComplete] = "sprites/02_update/023_panel_mission_complete/panel_mission_complete_",
        [Atlas.Trophy] = "sprites/02_update/trophy/trophy_",
        [Atlas.RankMatchBanner] = "sprites/02_update/rank_match_banner/rank_match_banner_",
    };

    /// <summary>
    /// Each member needs an entry in AtlasPaths. Without one GetAtlasPath gives null, and GetSprite
    /// logs a warning and returns null without searching. The members are numbered by position, so
    /// inserting one in the middle shifts the values of those after it.
    /// </summary>
    public enum Atlas
    {
        /// <summary>
        /// Used when the caller knows the full path: GetScenarioSprite and
        /// SpriteReferenceSerializer pass it as the suffix. Being 0, it is also the default value
        /// of the enum.
        /// </summary>
        None,
        Common,
        Battle,
        /// <summary>
        /// The path ends in "/", so the suffix must name the atlas inside that folder.
        /// </summary>
        BattleSkill,
        BattleAnimation,
        Team,
        ShopDiamondIcon,
        Tutorial,
        TutorialObject,
        Scenario,
        GachaAnimation,
        Gacha,
        CharaFrame,
        Chara,
        CharaIcon,
        /// <summary>
        /// The suffix comes from MotionSuffix and has a folder of its own: "01_unit/chara_12" for a
        /// player's unit, "02_enemy_unit/chara_12" for an enemy.
        /// </summary>
        CharaMotion,
        CharaBustUp,
        CharaBustUpNew,
        BattleBg,
        BattleBase,
        /// <summary>
        /// The path ends in "_", so the suffix finishes the file name: "3" gives
        /// "Sprites/02_update/gacha_banner/gacha_banner_3".
        /// </summary>
        GachaBanner,
        GachaStepUpBg,
        /// <summary>
        /// A complete path, unlike that of GachaStepUpBg, so it is used without a suffix.
        /// </summary>
        GachaStepUpStepImage,
        /// <summary>
        /// The suffix and the sprite name are the same text here, both built by SkillPictureName.
        /// </summary>
        CharaSkill,
        EventBanner,
        LoginBonusBg,
        HomeBanner,
        GroupSlot,
        Item,
        GalleryScenarioBanner,
        GachaBannerSizeS,
        PanelMissionHeader,
        PanelMissionComplete,
        Trophy,
        RankMatchBanner,
    }
}
