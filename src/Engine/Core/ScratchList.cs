namespace Korvan.Engine;

/// <summary>Lists to borrow for the length of a call on the main thread, so that steady frames allocate nothing.</summary>
internal static class ScratchList<T>
{
    private static readonly Stack<List<T>> Spare = [];

    public static List<T> Rent() => Spare.TryPop(out var list) ? list : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        Spare.Push(list);
    }
}
