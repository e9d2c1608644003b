namespace Korvan.Gallery;

/// <summary>A list of the gallery, which is marked as new while any of its entries is.</summary>
public interface ScenarioGroupListable
{
    bool IsNew();
}
