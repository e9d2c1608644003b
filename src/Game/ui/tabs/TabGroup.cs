namespace Korvan.Common.UI;

/// <summary>Keeps one of the tabs under it selected. Their keys count from 0 in the order of the tree.</summary>
public sealed class TabGroup : Component
{
    private List<Tab> m_tabs = [];
    private Action<int>? m_tabChangeEvent;
    private Action? m_touchEvent;

    public int NowSelectId { get; private set; }

    public void Initialize() => ForceTabChanged(0);

    /// <summary>The first action runs on every change; the second before it, when the change came from a touch.</summary>
    public void SetButtonEvent(Action<int>? iTabChangeEvent, Action? iTouchEvent = null) =>
        (m_tabChangeEvent, m_touchEvent) = (iTabChangeEvent, iTouchEvent);

    public void ForceTabChanged(int iKey)
    {
        NowSelectId = iKey;
        m_tabChangeEvent?.Invoke(iKey);
        UpdateStatus();
    }

    public void UpdateStatus() => m_tabs.ForEach(tab => tab.ChangeImageColor(tab.Key == NowSelectId));

    protected override void OnCreated()
    {
        m_tabs = Node.GetAllInChildren<Tab>(includeInactive: true);
        foreach (var (key, tab) in m_tabs.Index())
        {
            tab.Initialize(key);
            tab.SetButtonEvent(OnTabTouched);
        }
    }

    protected override void OnEnable() => UpdateStatus();

    private void OnTabTouched(int key)
    {
        if (key != NowSelectId)
        {
            m_touchEvent?.Invoke();
            ForceTabChanged(key);
        }
    }
}
