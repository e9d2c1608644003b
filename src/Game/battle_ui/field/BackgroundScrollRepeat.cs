/*
 * Scrolls a row of tiles without end. OnStart normalises the direction, takes the first tile's
 * width as the spacing and sets the limit on the right. OnUpdate moves the head tile and places
 * the others behind it.
 */
namespace Korvan.AppBattle;

/// <summary>A conveyor of like tiles: the one that leaves on the right joins the row again behind the others.</summary>
public sealed class BackgroundScrollRepeat : Component
{
    public float Speed = 10;
    public Vector2 MoveVector;
    public List<Node> MoveObjectList = [];

    private AbstractLimitPositionChecker? m_checkLimitPosition;
    private float m_size;

    protected override void OnStart()
    {
        if (MoveObjectList is [var first, ..])
        {
            MoveVector = MoveVector == Vector2.Zero ? Vector2.One : Vector2.Normalize(MoveVector);
            m_size = first.Rect.Width;
            m_checkLimitPosition = AbstractLimitPositionChecker.Create(AbstractLimitPositionChecker.LimitCheckType.Right);
            m_checkLimitPosition.SetLimitPosition(m_size);
        }
    }

    protected override void OnUpdate()
    {
        // With an empty list OnStart creates no checker, and the component stays idle.
        if (m_checkLimitPosition is null)
        {
            return;
        }

        // Rotating before moving lets the next tile lead from its own position, so nothing jumps.
        if (m_checkLimitPosition.IsOverAnchoredPosition(MoveObjectList[0]))
        {
            MoveObjectList.Add(MoveObjectList[0]);
            MoveObjectList.RemoveAt(0);
        }

        var head = MoveObjectList[0].AnchoredPosition + MoveVector * Speed * BattleDataController.GameDeltaTime;
        // Placing tiles from the head keeps rounding from opening gaps: a head at 90 with width
        // 100 puts the next at -10.
        for (var i = 0; i < MoveObjectList.Count; i++)
        {
            MoveObjectList[i].AnchoredPosition = head - MoveVector * m_size * i;
        }
    }
}
