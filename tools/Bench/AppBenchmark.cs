using System.Runtime;
using Korvan.Desktop;
using Korvan.Domain.MasterModel;
using Korvan.Domain.UserModel;
using Korvan.Driver;
using static Korvan.Api.Response.UserApiResponse.UserApiResponseData.UserApiResponseUser;
using static Korvan.SceneTransition;

namespace Korvan.Bench;

/// <summary>The game as a whole: starting, changing menus, scrolling a long list, and the memory it takes.</summary>
internal static class AppBenchmark
{
    private const int LongList = 1000;
    private const int ShortList = 30;
    private const int ScrollFrames = 10;
    private const int ScrollTurns = 10;
    private const int ScrollRounds = 9;
    private const int ChangeRounds = 3;
    private const int LeakChanges = 100;
    private const int Starts = 3;

    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan BattleLimit = TimeSpan.FromSeconds(300);

    // Every scene that the menu at the foot of the screen, or the profile button, leads to.
    private static readonly eSceneName[] Menus =
    [
        eSceneName.QuestSelect, eSceneName.Guild, eSceneName.Gacha, eSceneName.Team, eSceneName.Mission, eSceneName.Shop,
        eSceneName.Gallery, eSceneName.Friend, eSceneName.Profile, eSceneName.Home,
    ];

    public static IEnumerable<Figure> Run()
    {
        var work = Directory.CreateTempSubdirectory("korvan-bench-");
        try
        {
            using var display = new VirtualDisplay();
            var (firstFrame, peak) = (FirstFrameMs(work.FullName, display), PeakMegabytesThroughBattle(work.FullName, display));
            using var window = GameWindow.Open("Korvan benchmark");
            using var driver = new GameDriver(new GameOptions());
            var frames = new Frames(window, driver);
            driver.LogIn();
            return
            [
                new("first_frame_ms", firstFrame),
                new("scene_change_ms", SlowestSceneChangeMs(frames)),
                new("list_scroll_ratio", ScrollRatio(frames, driver)),
                new("peak_rss_mb", peak),
                new("leak_mb", LeakMegabytes(frames)),
            ];
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    // Each start has a new data folder, as a new player's; the first start only fills the system's caches.
    private static double FirstFrameMs(string work, VirtualDisplay display)
    {
        var times = Enumerable.Range(0, Starts + 1).Select(start =>
        {
            using var game = DesktopProcess.Start(Path.Combine(work, $"start-{start}"), display.Name);
            game.WaitForLog(Desktop.Program.FirstFrameMessage, StartLimit);
            return game.ElapsedMs;
        });
        return times.ToList()[1..].Median();
    }

    // A battle left on automatic is resumed in the real window, which the mouse takes through the title, and played to its verdict.
    private static double PeakMegabytesThroughBattle(string work, VirtualDisplay display)
    {
        var data = Path.Combine(work, "battle");
        DesktopProcess.PrepareInterruptedBattle(data);
        using var game = DesktopProcess.Start(data, display.Name);
        game.WaitForLog(Desktop.Program.FirstFrameMessage, StartLimit);
        const string offer = "asked whether to resume";
        var deadline = DateTime.UtcNow + StartLimit;
        while (!game.HasLogged(offer))
        {
            // The middle of the screen is the splash, then the title's start button, then only the words of the offer.
            game.Click(Screen.BaseWidth / 2, Screen.BaseHeight / 2);
            Thread.Sleep(500);
            if (DateTime.UtcNow > deadline)
            {
                throw new DriverException("The title did not lead to the offer to resume the battle.");
            }
        }

        Thread.Sleep(1500);
        // The offer's "はい", in a window sized to its two lines.
        game.Click(684, 364);
        game.WaitForLog("The battle is ", BattleLimit);
        Thread.Sleep(5000);
        return game.PeakMegabytes;
    }

    // Once every scene has been seen: the slowest, by its median over a few rounds, so that one pause of the machine does not decide.
    private static double SlowestSceneChangeMs(Frames frames)
    {
        Tour(frames);
        var rounds = Enumerable.Range(0, ChangeRounds).Select(_ => Menus.Select(frames.Change).ToList()).ToList();
        return Menus.Select((_, index) => rounds.Select(round => round[index]).Median()).Max();
    }

    private static void Tour(Frames frames)
    {
        foreach (var scene in Menus)
        {
            frames.Change(scene);
        }
    }

    // The two lists by turns, in short rounds after one of warm-up, the long one first in every other round, so that a slow spell
    // of a shared machine falls on both alike; then the median of the rounds' ratios, so that no one round decides.
    private static double ScrollRatio(Frames frames, GameDriver driver)
    {
        var ratios = Enumerable.Range(0, ScrollRounds + 1).Select(round =>
        {
            var order = round % 2 == 0 ? new[] { LongList, ShortList } : [ShortList, LongList];
            var costs = order.ToDictionary(count => count, count => ScrollMs(frames, driver, count));
            return costs[LongList] / costs[ShortList];
        }).ToList();
        return ratios[1..].Median();
    }

    // The median processor time of the frames in which the list moves, the wheel turning down and up by turns. A frame takes a
    // millisecond or two, so on a busy machine its time on the clock is mostly how long others kept it waiting; the processor
    // time, of all the threads that draw it, is its own. The server keeps one of each unit, so the player's list is made up in
    // the game, as the driver's teams are; the next scene change reads the real one back.
    private static double ScrollMs(Frames frames, GameDriver driver, int count)
    {
        frames.Change(eSceneName.Team);
        var units = Units.GetAll();
        User.Instance.ReflectionResponseData(units: [.. Enumerable.Range(0, count).Select(index =>
            new UserApiResponseUnit { UnitId = units[index % units.Count].UnitId, Level = 1 + index % 80, CreatedAt = "" })]);
        driver.Tap("ButtonUnitView");
        driver.Run(1);
        driver.WaitFor("UnitGrid");

        // The middle of the list, in the screen's own coordinates, which count upwards.
        var point = new Vector2(Screen.Width / 2f, Screen.Height / 2f - 32);
        var content = Node.FindComponents<RecycleGridLayoutGroup>().First(grid => grid.Node.ActiveInHierarchy && grid.listItemCount >= count).Node;
        var costs = new List<double>();
        for (var frame = 0; frame < ScrollTurns * ScrollFrames; frame++)
        {
            InputFeed.Scroll(point, new Vector2(0, frame / ScrollFrames % 2 == 0 ? -1 : 1));
            var before = content.LocalPosition;
            var start = Measure.ProcessorMilliseconds();
            frames.Step();
            var cost = Measure.ProcessorMilliseconds() - start;
            if (content.LocalPosition != before)
            {
                costs.Add(cost);
            }
        }

        return costs.Median();
    }

    // Managed memory after a full, compacting collection: what the scenes left behind that is still reachable.
    private static double LeakMegabytes(Frames frames)
    {
        Tour(frames);
        var before = HeldMegabytes();
        for (var change = 0; change < LeakChanges; change++)
        {
            frames.Change(Menus[change % Menus.Length]);
        }

        return HeldMegabytes() - before;
    }

    private static double HeldMegabytes()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false) / 1048576.0;
    }
}
