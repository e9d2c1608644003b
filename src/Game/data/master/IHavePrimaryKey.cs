namespace Korvan.App;

/// <summary>A table row that is found by a key.</summary>
public interface IHavePrimaryKey<out T_KEY>
{
    T_KEY GetPrimaryKey();
}
