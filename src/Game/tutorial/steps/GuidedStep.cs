namespace Korvan;

using SceneName = SceneTransition.eSceneName;

/// <summary>The common shape of a step: once its screen is ready it opens an overlay, and it ends when that closes.</summary>
public abstract class GuidedStep : TutorialData
{
    private bool m_isEnded;

    protected static bool IsFading => SceneTransition.Instance.IsFading;

    protected static bool IsConnecting => APIConnector.Instance.IsConnecting;

    protected static bool IsQueueEmpty => APIConnector.Instance.WaitingConnectionCount == 0;

    protected static bool IsPictureShown => ModalTutorial.Instance is not null;

    /// <summary>What Pindle says, if anything.</summary>
    protected virtual GuideLine? Line => null;

    /// <summary>What is lifted and pointed at, if anything.</summary>
    protected virtual TutorialButtonObjectData? Target => null;

    protected abstract bool IsScreenReady { get; }

    /// <summary>A disabled button could never close its overlay, and the footer drops a press while it slides in.</summary>
    protected virtual bool WouldTargetAnswer =>
        Target is not { } target
        || Node.Find(target.Name)?.Get<TutorialButtonObject>()?.Button is not { } button
        || (button.IsUsable && button.Node.GetInParent<GlobalMenu>()?.View.CanShowBadge() != true);

    /// <summary>A window that is not the step's own, such as a connection error, has to be answered first.</summary>
    private bool IsWindowInTheWay =>
        ModalBase.Front is { } front && (Target is null || Node.Find(Target.Name)?.IsWithin(front.Node) != true);

    public sealed override bool IsStartOK() => IsScreenReady && !IsWindowInTheWay && WouldTargetAnswer;

    public override void Play() => OpenOverlay().SetCloseAction(OnClosed);

    public override bool IsEnded() => m_isEnded;

    protected static bool IsIn(SceneName scene) => SceneTransition.Instance.GetSceneName() == scene.ToString();

    protected static bool IsIdleIn(SceneName scene) => IsIn(scene) && !IsConnecting;

    protected static bool Exists(string name) => Node.Find(name) is not null;

    protected static bool IsOpen<TWindow>()
        where TWindow : ModalBase => Node.FindComponent<TWindow>() is not null;

    protected static TutorialButtonObjectData ArrowAbove(string name, float x, float y) =>
        Pointing(name, TutorialButtonObjectData.ArrowType.ArrowTop, x, y);

    protected static TutorialButtonObjectData ArrowBelow(string name, float x, float y) =>
        Pointing(name, TutorialButtonObjectData.ArrowType.ArrowBottom, x, y);

    protected static TutorialButtonObjectData SwipeOn(string name, float x, float y) =>
        Pointing(name, TutorialButtonObjectData.ArrowType.ArrowFinger, x, y);

    protected TutorialObject OpenOverlay() => TutorialObject.Open(Line?.ToData(Target) ?? new TutorialObjectData { ButtonData = Target });

    protected virtual void OnClosed() => m_isEnded = true;

    private static TutorialButtonObjectData Pointing(string name, TutorialButtonObjectData.ArrowType arrow, float x, float y) =>
        new() { Name = name, ShowArrowType = arrow, ArrowAnchorPosition = new Vector2(x, y) };
}
