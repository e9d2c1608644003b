using Korvan.Domain.MasterModel;

namespace Korvan.Domain.Service;

/// <summary>Takes stage rows for equal when they name the same event, chapter and stage.</summary>
public sealed class StageDataComparer : IEqualityComparer<Stages.Data>
{
    public bool Equals(Stages.Data? x, Stages.Data? y) => (x?.EventId, x?.ChapterId, x?.StageId) == (y?.EventId, y?.ChapterId, y?.StageId);

    public int GetHashCode(Stages.Data? obj) => obj is null ? 0 : obj.EventId ^ obj.ChapterId ^ obj.StageId;
}
