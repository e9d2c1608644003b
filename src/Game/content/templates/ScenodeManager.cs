namespace Korvan;

/// <summary>Hands out templates by identifier or path, and remembers them until the scene changes.</summary>
public sealed class ScenodeManager : SingletonScenelet<ScenodeManager>
{
    private static readonly Dictionary<PrefabPath, string> _prefabPathDictionary = new()
    {
        [PrefabPath.UnitIcon] = "prefabs/CharaIcon",
        [PrefabPath.Team] = "prefabs/team/team",
        [PrefabPath.UnitSlot] = "prefabs/team/unitslot",
        [PrefabPath.UnitDetail] = "prefabs/team/unitdetail",
        [PrefabPath.UnitSlotRarityStar] = "prefabs/team/UnitSlotRarityStar",
        [PrefabPath.Map] = "prefabs/map/map",
        [PrefabPath.MapStageButton] = "prefabs/map/stagebutton",
        [PrefabPath.MapTeamUnits] = "prefabs/map/teamunits",
        [PrefabPath.MapTeamNameAndStamina] = "prefabs/map/teamnameandstamina",
        [PrefabPath.ResultEffectSlot] = "prefabs/map/resulteffectslot",
        [PrefabPath.ProfileObject] = "prefabs/profile/Profile",
        [PrefabPath.ProfileEmblem] = "prefabs/profile/emblembutton",
        [PrefabPath.GachaUnitIcon] = "prefabs/gacha/charaframe",
        [PrefabPath.GachaStepImage] = "prefabs/gacha/StepUpGachaStepImage",
        [PrefabPath.LoginBonusRewardIcon] = "prefabs/LoginBonus/LoginBonusRewardIcon",
        [PrefabPath.FriendList] = "prefabs/Friend/FriendList",
        [PrefabPath.FriendCell] = "prefabs/Friend/FriendCell",
        [PrefabPath.RankingCell] = "prefabs/Ranking/RankingCell",
        [PrefabPath.SpawnBossEffect] = "Prefabs/Battle/Effects/SpawnBossEffect",
    };

    private readonly Dictionary<string, Template> _cache = [];

    public enum PrefabPath
    {
        UnitIcon,
        Team,
        UnitSlot,
        UnitDetail,
        UnitSlotRarityStar,
        Map,
        MapStageButton,
        MapTeamUnits,
        MapTeamNameAndStamina,
        ResultEffectSlot,
        ProfileObject,
        ProfileEmblem,
        GachaUnitIcon,
        GachaStepImage,
        LoginBonusRewardIcon,
        FriendList,
        FriendCell,
        RankingCell,
        SpawnBossEffect,
    }

    public static Template? LoadScenode(PrefabPath prefabPath) =>
        _prefabPathDictionary.TryGetValue(prefabPath, out var path) ? LoadScenode(path) : null;

    public static Template? LoadScenode(string path)
    {
        var cache = Instance._cache;
        if (!cache.TryGetValue(path, out var template) && (template = AssetManager.GetPrefab(path)) is not null)
        {
            cache[path] = template;
        }

        return template;
    }

    public static void Clear() => Instance._cache.Clear();

    protected override void OnCreated() => KeepOne();
}
