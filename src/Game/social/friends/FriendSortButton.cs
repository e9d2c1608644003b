/*
 * Acts as a radio button for either a direction or a key, depending on which Init is called.
 */
using Korvan.Friend;

namespace Korvan;

/// <summary>One direction or one key in the friend sort window.</summary>
public sealed class FriendSortButton : RadioButton
{
    public FriendList.PrioritySort PrioritySort;
    public FriendList.CategorySort CategorySort;

    /// <summary>
    /// PrioritySort must be set before this call, because the check mark is decided here by
    /// comparison; the click reads the field again when it happens.
    /// </summary>
    public void Init(FriendList.PrioritySort CurrentSort, Action<FriendList.PrioritySort> iAction)
    {
        SetIsChecked(PrioritySort == CurrentSort);
        setClickAction(() => iAction(PrioritySort));
    }

    public void Init(FriendList.CategorySort CurrentSort, Action<FriendList.CategorySort> iAction)
    {
        SetIsChecked(CategorySort == CurrentSort);
        setClickAction(() => iAction(CategorySort));
    }
}
