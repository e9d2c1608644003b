namespace Korvan.App;

/// <summary>A named table of rows.</summary>
public interface ITable
{
    string GetTableName();
}
