/*
 * Each late update copies Color, not the RendererColor that ButtonColorSyncronizer copies, from
 * the graphic on the same node to the stored targets.
 */
namespace Korvan;

/// <summary>Copies the colour of its object's graphic to other graphics every frame.</summary>
public sealed class UIColorSyncronizer : Component
{
    private Graphic[] m_TargetUIArray = [];

    private Graphic? m_BaseUI => Node.Get<Graphic>();

    public void setTargetUI(Graphic iTargetUI) => m_TargetUIArray = [iTargetUI];

    /// <summary>
    /// The array is shared with the caller, whereas addTargetUI switches to a new one and leaves
    /// the caller's as it was.
    /// </summary>
    public void setTargetUIArray(Graphic[] iTargetUIArray) => m_TargetUIArray = iTargetUIArray;

    public void addTargetUI(Graphic iTargetUI) => m_TargetUIArray = [.. m_TargetUIArray, iTargetUI];

    public void clearTargetUIArray() => m_TargetUIArray = [];

    protected override void OnLateUpdate()
    {
        if (m_BaseUI is not { } source)
        {
            return;
        }

        foreach (var target in m_TargetUIArray)
        {
            target.OrNull()?.Color = source.Color;
        }
    }
}
