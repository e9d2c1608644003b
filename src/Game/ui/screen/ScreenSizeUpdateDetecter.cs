namespace Korvan.Common.Utility;

/// <summary>Publishes each change in the size of a watched rectangle or, when it was given none, of the screen.</summary>
public sealed class ScreenSizeUpdateDetecter : SingletonScenelet<ScreenSizeUpdateDetecter>
{
    private readonly Subject<ScreenSizeUpdateDetecter> m_DetecterSubject = new();
    private Vector2 m_CurrentSize;

    public Node? m_BaseRectTransform { get; init; }

    public Observable<ScreenSizeUpdateDetecter> OnUpdatedScreenSize => m_DetecterSubject;

    protected override void OnLateUpdate()
    {
        var size = m_BaseRectTransform?.Rect.Size ?? Screen.Size;
        if (size != m_CurrentSize)
        {
            m_CurrentSize = size;
            m_DetecterSubject.OnNext(this);
        }
    }
}
