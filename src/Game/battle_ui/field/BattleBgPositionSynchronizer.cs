namespace Korvan.AppBattle.UI;

/// <summary>Moves a layer of scenery by a share of the distance that a marker on the field has moved.</summary>
public sealed class BattleBgPositionSynchronizer : Component
{
    public Node _baseBgRecttransform = null!;
    public float _moveSpeed = 1;

    private float m_basePosition;
    private bool m_isInitialized;

    public void SetBasePosition(float iBasePosition)
    {
        if (Node.ActiveSelf)
        {
            (m_basePosition, m_isInitialized) = (iBasePosition, true);
        }
    }

    protected override void OnLateUpdate()
    {
        if (m_isInitialized)
        {
            Node.Position = Node.Position with { X = (_baseBgRecttransform.Position.X - m_basePosition) * _moveSpeed + m_basePosition };
        }
    }
}
