/*
 * Sends drag and click events to objects found by name whenever a touch begins or ends. Names come
 * from _selectObjectNames, and a null list means no targets.
 */
namespace Korvan.DebugTap;

/// <summary>Taps the named objects along with every touch, wherever that is.</summary>
public sealed class SelectTap : SingletonScenelet<SelectTap>
{
    public string[]? _selectObjectNames;

    /// <summary>
    /// Searched again at each use, so an object that is gone or covered by the time of release gets
    /// no click. Names that find nothing are dropped by CanTouch.
    /// </summary>
    private Node?[] Targets => [.. (_selectObjectNames ?? []).Select(name => Node.Find(name)).Where(Utility.CanTouch)];

    protected override void OnUpdate()
    {
        if (TouchUtil.IsTouchDown())
        {
            Utility.OnBeginDrag(Targets, Utility.AtTouch());
        }

        if (TouchUtil.IsTouchUp())
        {
            Utility.OnEndDrag(Targets, Utility.AtTouch());
        }
    }
}
