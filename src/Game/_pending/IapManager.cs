namespace Korvan.Tolm;

public sealed class IapManager : SingletonScenelet<IapManager>
{
    public string GetPrice(string productId) => "";
}
