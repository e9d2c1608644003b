namespace Korvan;

/// <summary>The frame rate and the memory in use, over every scene.</summary>
public sealed class FpsMonitor : Component
{
    // Wide and high enough for three lines at the smallest size of text.
    private const float GUI_WIDTH = 304;
    private const float GUI_HEIGHT = 84;
    private const float MARGIN_X = 10;
    private const float MARGIN_Y = 10;
    private const float INNER_X = 8;
    private const float INNER_Y = 5;
    private const int AboveEverything = 32000;

    private Text memo = null!;
    private int tick;
    private float elapsed;
    private float fps;

    protected override void OnCreated() => Node.KeepAcrossScenes();

    protected override void OnStart() => Refresh();

    protected override void OnUpdate()
    {
        tick++;
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed >= 1)
        {
            (fps, tick, elapsed) = (tick / elapsed, 0, 0);

            // Not every frame: asking the system and setting the text would show in the figures being measured.
            Refresh();
        }
    }

    private static string Usage(long used, long size) => $"{used / 1024}/{size / 1024} kb ({used * 100.0 / Math.Max(size, 1):F1}%)";

    private void Refresh()
    {
        var used = GC.GetTotalMemory(forceFullCollection: false);
        var heap = Math.Max(GC.GetGCMemoryInfo().TotalCommittedBytes, used);
        memo.Value = $"fps : {fps:F2}\nheap:{Usage(used, heap)}\ntotal:{Usage(heap, Environment.WorkingSet)}";
    }

    private Node Layout() =>
        Ui.Canvas("FpsMonitor",
                Kit.Veil("Box", Kit.Paragraph("Memo", "", Style.LightSmall).NoWrap().Stretch(new Insets(INNER_X, INNER_Y)).Bind(out memo))
                    .Anchored(Anchor.UpperLeft, MARGIN_X, -MARGIN_Y).Size(GUI_WIDTH, GUI_HEIGHT))
            .SortOrder(AboveEverything);
}
