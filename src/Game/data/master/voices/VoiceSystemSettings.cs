using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Voices of the system screens; one of a type's rows is drawn by weight.</summary>
public sealed class VoiceSystemSettings : AbstractMaster<VoiceSystemSettings, VoiceSystemSettings.Data, int>
{
    private const int TitleCallWeight = 20;

    private static readonly string[] TitleCalls =
    [
        "010001", "020001", "030001", "040001", "050001", "060001", "070001", "080001", "090001",
        "100001", "110001", "120001", "130001", "140001", "150001", "160001", "210001",
    ];

    public List<Data> GetByVoiceType(SoundManager.SystemVoice iType) => Rows.FindAll(row => row.VoiceType == (int)iType);

    /// <summary>The title calls are built in, because the title speaks before any master data has loaded.</summary>
    public List<Data> GetTitleCallList() =>
    [
        .. TitleCalls.Select((fileName, index) => new Data
        {
            Id = index + 1,
            VoiceType = (int)SoundManager.SystemVoice.TitleCall,
            FileName = fileName,
            ChoiceWeight = TitleCallWeight,
        }),
    ];

    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int VoiceType;
        public string FileName = "";
        public int ChoiceWeight;

        public int GetPrimaryKey() => Id;
    }
}
