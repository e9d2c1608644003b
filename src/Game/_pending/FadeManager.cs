/*
 * Answers both zooms at once by fetching the canvas, without animating, and reports no tween
 * running.
 */
namespace Korvan;

public sealed class FadeManager : SingletonScenelet<FadeManager>
{
    public void ZoomIn(bool isAuto = false) => GetCanvas();

    public void ZoomOut(float duration) => GetCanvas();

    public bool IsOutTween() => false;

    /// <summary>
    /// Sets the sort order to 1 at every call, replacing any order given to the node in between.
    /// </summary>
    public Canvas GetCanvas() => Node.SortOrder(1).Require<Canvas>();
}
