/*
 * Takes the product ids without keeping them and answers each price request with the same text,
 * whatever the id.
 */
namespace Korvan.Tolm;

public sealed class IapManager : SingletonScenelet<IapManager>
{
    public void Initialize(List<string> iConsumableProductIds, List<string> iSubscriptionProductIds)
    {
    }

    public string GetPrice(string productId) => "";
}
