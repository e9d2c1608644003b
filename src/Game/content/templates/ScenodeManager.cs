/*
 * Loads templates through AssetManager and keeps them in a dictionary on the single instance,
 * keyed by path. The overload taking a PrefabPath only translates it and calls the one taking a
 * string, so both share the same entries.
 */
namespace Korvan;

/// <summary>Hands out templates by identifier or path, and remembers them until the scene changes.</summary>
public sealed class ScenodeManager : SingletonScenelet<ScenodeManager>
{
    /// <summary>
    /// A PrefabPath without an entry here makes LoadScenode return null. Keys of the cache are
    /// compared by exact case, so a path spelled with other capitals is loaded and kept separately.
    /// </summary>
    private static readonly Dictionary<PrefabPath, string> _prefabPathDictionary = new()
    {
        [PrefabPath.Team] = "prefabs/team/team",
        [PrefabPath.UnitSlot] = "prefabs/team/unitslot",
        [PrefabPath.ProfileObject] = "prefabs/profile/Profile",
        [PrefabPath.GachaStepImage] = "prefabs/gacha/StepUpGachaStepImage",
        [PrefabPath.FriendCell] = "prefabs/Friend/FriendCell",
        [PrefabPath.SpawnBossEffect] = "Prefabs/Battle/Effects/SpawnBossEffect",
    };

    private readonly Dictionary<string, Template> _cache = [];

    public enum PrefabPath
    {
        Team,
        UnitSlot,
        ProfileObject,
        GachaStepImage,
        FriendCell,
        SpawnBossEffect,
    }

    public static Template? LoadScenode(PrefabPath prefabPath) =>
        _prefabPathDictionary.TryGetValue(prefabPath, out var path) ? LoadScenode(path) : null;

    public static Template? LoadScenode(string path)
    {
        var cache = Instance._cache;
        // AssetManager is asked only when the path is not cached. A null answer is not stored, so
        // the next call tries again.
        if (!cache.TryGetValue(path, out var template) && (template = AssetManager.GetPrefab(path)) is not null)
        {
            cache[path] = template;
        }

        return template;
    }

    public static void Clear() => Instance._cache.Clear();

    protected override void OnCreated() => KeepOne();
}
