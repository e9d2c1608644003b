/*
 * Each late update reads the renderer colour of the graphic on the same node and writes it to the
 * stored targets. Without such a graphic the targets keep their last colour.
 */
namespace Korvan;

/// <summary>Copies the tint of its object's graphic to other graphics every frame, so that a button's parts dim with it.</summary>
public class ButtonColorSyncronizer : Component
{
    private Graphic[] m_TargetCanvasRenderer = [];

    protected Graphic? m_BaseCanvasRenderer => Node.Get<Graphic>();

    public void setTargetCanvasRenderer(Graphic iTargetCanvasRenderer) => m_TargetCanvasRenderer = [iTargetCanvasRenderer];

    /// <summary>
    /// Keeps the caller's array itself, so later changes to its elements change the targets, until
    /// another set, add or clear replaces it.
    /// </summary>
    public void setTargetCanvasRendererList(Graphic[] iTargetCanvasRendererList) => m_TargetCanvasRenderer = iTargetCanvasRendererList;

    /// <summary>
    /// Builds a new array, which leaves one passed to setTargetCanvasRendererList untouched.
    /// </summary>
    public void addTargetCanvasRenderer(Graphic iTargetCanvasRenderer) =>
        m_TargetCanvasRenderer = [.. m_TargetCanvasRenderer, iTargetCanvasRenderer];

    public void clearTargetCanvasRendererList() => m_TargetCanvasRenderer = [];

    protected override void OnLateUpdate() => colorUpdate();

    protected void colorUpdate()
    {
        if (m_BaseCanvasRenderer is not { } source)
        {
            return;
        }

        foreach (var target in m_TargetCanvasRenderer)
        {
            target.OrNull()?.RendererColor = source.RendererColor;
        }
    }
}
