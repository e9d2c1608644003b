using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>The columns that every kind of store product has.</summary>
public abstract class StoreProductRow : IHavePrimaryKey<int>
{
    public int Id;
    public int StoreType;
    public string ProductId = "";
    public int Price;
    public string Name = "";
    public string Description = "";
    public int PaidAmount;
    public string ImageName = "";

    public int GetPrimaryKey() => Id;
}
