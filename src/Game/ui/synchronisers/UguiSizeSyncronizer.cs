using Korvan.Common.Utility;

namespace Korvan;

/// <summary>Gives other objects its own object's size, at the start and whenever the screen's size changes.</summary>
public sealed class UguiSizeSyncronizer : Component
{
    public Node[] m_TargetRectTransform { get; set; } = [];

    protected override void OnStart()
    {
        CopySize();
        ScreenSizeUpdateDetecter.Instance.OnUpdatedScreenSize.Subscribe(_ => CopySize()).AddTo(this);
    }

    private void CopySize()
    {
        foreach (var target in m_TargetRectTransform)
        {
            target.OrNull()?.SizeDelta = Node.SizeDelta;
        }
    }
}
