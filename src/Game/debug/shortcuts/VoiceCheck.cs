using Korvan.Domain.MasterModel;
using Korvan.Sound;

namespace Korvan;

/// <summary>Compares the voices that the master tables name with the content that was built.</summary>
public static class VoiceCheck
{
    /// <summary>The battle, home and team voices, in that order, that neither ship with the game nor are on the content host.</summary>
    public static List<string> FindMissing()
    {
        IEnumerable<string>[] groups =
        [
            VoiceBattleSettings.GetInstance().GetList().SelectMany(row => row.GetFileNameDic().Values),
            VoiceHomeSettings.GetInstance().GetList().SelectMany(row => row.GetFileNameList()),
            VoiceTeamSettings.GetInstance().GetList().SelectMany(row => row.GetFileNameList()),
        ];
        return [.. groups.SelectMany(names => names.Distinct()).Where(name => name != "" && !Exists(new VoiceFile(name).Path))];
    }

    private static bool Exists(string path) =>
        AssetManager.instance?.IsInManifest(path.ToLowerInvariant()) == true || Resources.Load<AudioClip>(path) is not null;
}
