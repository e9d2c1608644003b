using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>What every kind of store product tells the platform's store.</summary>
/// <remarks>
/// An interface rather than a base class of fields: each row keeps its fields in the order of the server's columns, which
/// the cache file keeps.
/// </remarks>
public interface IStoreProductRow : IHavePrimaryKey<int>
{
    int StoreType { get; }

    string ProductId { get; }
}
