using System.Collections.Concurrent;

namespace Korvan;

/// <summary>Collects what is logged for as long as it exists.</summary>
public sealed class TextErrorLog : Component
{
    // Any thread may log, but only the main one may touch the label.
    private readonly ConcurrentQueue<string> _unshown = new();
    private Text m_textUI = null!;

    protected override void OnCreated() => Log.Written += OnLogMessage;

    protected override void OnDestroy() => Log.Written -= OnLogMessage;

    protected override void OnUpdate()
    {
        while (_unshown.TryDequeue(out var text))
        {
            m_textUI.Value += text;
        }
    }

    private void OnLogMessage(LogEntry entry) => _unshown.Enqueue(entry.Message);

    private Node Layout() =>
        DebugKit.Section("Log", "ログ",
            Kit.ScrollColumn("Lines", Ui.Text("LogText", "", Style.Small).Align(Anchor.UpperLeft).Bind(out m_textUI)));
}
