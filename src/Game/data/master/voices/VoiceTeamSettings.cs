/*
 * Stores a voice file and its text per character group; as the primary key is the row Id, GetVoice
 * scans by GroupId and returns the first match, or null.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>What a character says on joining a team.</summary>
public sealed class VoiceTeamSettings : AbstractMaster<VoiceTeamSettings, VoiceTeamSettings.Data, int>
{
    public Data? GetVoice(int iGroupId) => Rows.Find(row => row.GroupId == iGroupId);

    public List<Data> GetDataAll() => GetList();

    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int GroupId;
        public string VoiceFileName = "";
        public string VoiceText = "";

        public int GetPrimaryKey() => Id;

        public List<string> GetFileNameList() => [VoiceFileName];
    }
}
