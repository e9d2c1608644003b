/*
 * Keeps half-transparent copies of finished messages in a column above the live window. OnCreated
 * finds the engine and subscribes to it: when a page begins or the window changes, InitWindow
 * clears the window and slides it in; when a page ends, OnEndPage copies the window into the log.
 * Full windows are left out of both.
 */
using Korvan.Platform;

namespace Korvan.Adventure.UI;

/// <summary>Keeps faded copies of the last messages above the current one, as a chat does.</summary>
public sealed class ChatLog : Component
{
    private const int maxLog = 2;
    private const float EntryPadding = 50;
    private const float LoggedAlpha = 0.5f;

    private readonly List<ScenarioMessageWindow> logs = [];
    private ScenarioEngine engine = null!;
    private LayoutGroup targetRoot = null!;
    private float logsAreaPaddingBottomY;

    private ScenarioMessageWindow? CurrentWindow => ((AdventureMessageWindowManager)engine.Windows).GetCurrentWindow();

    public void InitWindow()
    {
        if (CurrentWindow is { IsFullWindow: false } window)
        {
            window.Clear();
            window.MoveIn();
        }
    }

    public void OnEndPage(ScenarioPage page)
    {
        if (page.Text == "" || CurrentWindow is not { IsFullWindow: false } window)
        {
            return;
        }

        // Makes room before adding: with two copies kept, a third page removes entry 0, the
        // oldest, so the list stays within maxLog.
        if (logs.Count >= maxLog)
        {
            logs[0].Node.DestroyImmediate();
            logs.RemoveAt(0);
        }

        var copy = Copy(window);
        logs.Add(copy);
        copy.OnAddedLog();

        var seconds = engine.Parameter("scroll_seconds");
        // Stops a scroll left over from the page before, which would go on writing the same
        // padding. The new one runs from 50 to the layout's 232 (152 + 80) and so pushes the
        // copies upwards.
        this.KillTweens();
        Tween.Value(EntryPadding, logsAreaPaddingBottomY, seconds, SetBottomPadding).BoundTo(this);
        copy.Node.TweenFade(LoggedAlpha, seconds);
    }

    public ScenarioMessageWindow Copy(ScenarioMessageWindow source)
    {
        var copy = source.Node.Copy(targetRoot.Node).Require<ScenarioMessageWindow>();

        // A quick reader turns the page before its face has arrived.
        if (source.FaceIcon is { File: { } face, IconRoot: null })
        {
            copy.FaceIcon?.SetIconImage(face);
        }

        return copy;
    }

    public void ClearLog()
    {
        logs.ForEach(log => log.Node.Destroy());
        logs.Clear();
    }

    protected override void OnCreated()
    {
        engine = Node.GetInParent<ScenarioEngine>(includeInactive: true)!;
        engine.PageBegan += _ => InitWindow();
        engine.PageEnded += OnEndPage;
        engine.Windows.CurrentWindowChanged += InitWindow;
        // Has to be read before the first scroll overwrites the padding, because each scroll ends
        // at this value.
        logsAreaPaddingBottomY = targetRoot.Padding.Bottom;
    }

    private void SetBottomPadding(float bottom) => targetRoot.Padding = targetRoot.Padding with { Bottom = (int)bottom };

    // Smaller than the window that is being read, so that the faces of the figures stay clear.
    private Node Layout() =>
        Ui.Column("ChatLog", 0).Padding(0, 0, 0, ScenarioMessageWindow.Height + 80).Scaled(0.74f)
            .Anchored(Anchor.LowerCenter).Bind(out targetRoot);
}
