using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Honour titles that players wear on their profiles.</summary>
public sealed class Titles : AbstractMaster<Titles, Titles.Data, int>
{
    /// <summary>The title's row, or a new empty one.</summary>
    public static Data Get(int iTitleId) => Find(iTitleId, ignoreError: true) ?? new Data();

    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int TitleId;
        public string? Name;
        public string? Image;

        public int GetPrimaryKey() => TitleId;
    }
}
