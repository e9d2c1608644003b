namespace Korvan;

/// <summary>What a cell of a <see cref="RecycleGridLayoutGroup"/> shows, and whether it is free to show something else.</summary>
public sealed class ListItemContent : Component
{
    public int index;

    public enum eState
    {
        Ready,
        Loading,
        LoadCompleted,
    }

    public eState state
    {
        get;
        set => field = value == eState.LoadCompleted && isHide ? eState.Ready : value;
    }

    /// <summary>Whether the cell is parked. A parked cell is never <see cref="eState.LoadCompleted"/>.</summary>
    public bool isHide
    {
        get;
        set
        {
            field = value;
            if (value && state == eState.LoadCompleted)
            {
                state = eState.Ready;
            }
        }
    }

    public Node rectTransform => Node;
}
