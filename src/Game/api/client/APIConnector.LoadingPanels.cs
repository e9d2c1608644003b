namespace Korvan;

public sealed partial class APIConnector
{
    private const string m_LoadObjName = "NowLoadingPanel";
    private const string m_LoadObjSecondName = "NowLoadingPanelSecond";
    private const float LoadingPanelDelay = 1f;

    private Node? m_LoadPanelObj;
    private Node? m_LoadPanelSecondObj;

    // A change of scene takes the panel with it, so the object is asked rather than a flag kept.
    private bool m_ViewLoadingFlag => m_LoadPanelObj.IsAlive();

    /// <summary>Blocks the screen until the queue is empty.</summary>
    public void ShowLoadingPanel()
    {
        if (!m_ViewLoadingFlag)
        {
            m_LoadPanelObj = NowLoadingPanel.Create(m_LoadObjName);
            ShowOnlyOnePanel();
        }
    }

    public void DestroyLoadingPanel()
    {
        m_Connecting = false;
        RemovePanel(ref m_LoadPanelObj);
        ShowOnlyOnePanel();
    }

    /// <summary>Blocks the screen across several requests or downloads, until its caller removes it.</summary>
    public void ShowLoadingPanelForSecond()
    {
        if (!m_LoadPanelSecondObj.IsAlive())
        {
            m_LoadPanelSecondObj = NowLoadingPanel.Create(m_LoadObjSecondName);
            ShowOnlyOnePanel();
        }
    }

    public void DestroyLoadingPanelForSecond() => RemovePanel(ref m_LoadPanelSecondObj);

    private void ShowOnlyOnePanel()
    {
        if (m_LoadPanelSecondObj.IsAlive())
        {
            m_LoadPanelSecondObj.SetActive(!m_ViewLoadingFlag);
        }
    }

    private static void RemovePanel(ref Node? panel)
    {
        if (panel.IsAlive())
        {
            panel.Destroy();
        }

        panel = null;
    }
}
