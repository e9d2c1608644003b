namespace Korvan.DebugButton;

/// <summary>A way into the debug tools, which only a debug build shows.</summary>
public sealed class DebugButton : Component
{
    public void TouchButtonDebug() => SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Debug);

    public void OpenModalDebugUrlReplace() => Modal.ModalDebugUrlReplace.Open();

    /// <summary>The title offers the address window, because with a wrong address home cannot be reached.</summary>
    public Node TitleLayout() => Kit.GlyphButton("DebugUrlButton", "gear", "接続先", OpenModalDebugUrlReplace, Tone.Green);

    protected override void OnCreated() => Node.SetActive(Debug.isDebugBuild);

    private Node Layout() => Kit.GlyphButton("DebugButton", "gear", "デバッグ", TouchButtonDebug, Tone.Green);
}
