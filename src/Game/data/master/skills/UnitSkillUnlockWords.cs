using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>What a character says when one of its skills is unlocked.</summary>
public sealed class UnitSkillUnlockWords : AbstractMaster<UnitSkillUnlockWords, UnitSkillUnlockWords.Data, int>
{
    public static Data? Get(int iGroupId) => Find(iGroupId);

    public sealed class Data : IHavePrimaryKey<int>
    {
        public int GroupId;
        public string VoiceFileName = "";
        public string Word1 = "";
        public string Word2 = "";
        public string Word3 = "";
        public string Word4 = "";
        public string Word5 = "";
        public string Word6 = "";

        public int GetPrimaryKey() => GroupId;

        /// <summary>One of the lines at random, or null when the character has none.</summary>
        public string? GetWordWithShuffle() =>
            new[] { Word1, Word2, Word3, Word4, Word5, Word6 }.Where(word => !string.IsNullOrEmpty(word)).Shuffle().FirstOrDefault();
    }
}
