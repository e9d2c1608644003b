namespace Korvan.Domain.User;

/// <summary>Amounts by id. A reflection merges: ids that an answer leaves out keep their amounts.</summary>
internal static class HeldAmounts
{
    public static void Merge<T>(this Dictionary<int, int> amounts, IEnumerable<T>? entries, Func<T, (int Id, int Amount)> read)
    {
        foreach (var (id, amount) in entries?.Select(read) ?? [])
        {
            amounts[id] = amount;
        }
    }
}
