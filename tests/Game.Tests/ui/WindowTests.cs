using System.Reflection;
using CsCheck;
using Korvan.AppBattle.Result.UI;

namespace Korvan.Tests;

public sealed class WindowTests : GameFixture
{
    private readonly List<string> _calls = [];

    [Fact]
    public void AWindowHidesItsOpenerAndOnlyTheEndOfAChainRunsItsAction()
    {
        var first = ModalCommonMessage.Open("一", "first", () => _calls.Add("first"));
        var second = ModalCommonMessage.OpenMin("二", "second", () => _calls.Add("second"), other: first.Node);
        second.CloseAction = () => _calls.Add("closed");
        Assert.False(first.Node.ActiveSelf);

        second.Close();
        Assert.True(first.Node.ActiveSelf);
        Assert.Empty(_calls);

        Run(0.5f);
        Tap("ButtonOk");
        Run(0.5f);
        Assert.Equal(["closed", "first"], _calls);
        Assert.False(first.IsAlive() || second.IsAlive());
    }

    [Fact]
    public void APagedMessageClosesAfterItsLastPage()
    {
        ModalCommonMessage.Open([new("一", "first"), new("二", "second")], () => _calls.Add("done"));
        Run(0.5f);

        Tap("ButtonOk");
        Assert.Contains("second", Texts);
        Assert.Empty(_calls);

        Tap("ButtonOk");
        Assert.Equal(["done"], _calls);
    }

    [Theory]
    [InlineData(false, "ButtonYes ButtonYes ButtonClose", "yes yes no")]
    [InlineData(true, "ButtonYes", "yes")]
    [InlineData(true, "ButtonNo", "no")]
    public void AQuestionRunsItsActionsAndCloses(bool closesOnYes, string taps, string expected)
    {
        var window = ModalSelectYesNo.Open("確認", "?", () => _calls.Add("yes"), () => _calls.Add("no"));
        window.isOnceExecuteYesAction = closesOnYes;
        Run(0.5f);

        foreach (var button in taps.Split(' '))
        {
            Tap(button);
        }

        Run(0.5f);
        Assert.Equal(expected.Split(' '), _calls);
        Assert.False(window.IsAlive());
    }

    [Fact]
    public void TheBackKeyPressesTheFrontWindowsCloseOrCancelButtonOnlyWhereATapCouldReachIt()
    {
        var message = ModalCommonMessage.Open("一", "OK only", () => _calls.Add("message"));
        var question = ModalSelectYesNo.Open("二", "?", () => _calls.Add("yes"), other: message.Node);
        Run(0.5f);

        var cover = Ui.Canvas("Cover", Ui.Image("Sheet", Color.Clear).Stretch()).SortOrder(100).Spawn();
        Driver.Back();
        Run(0.5f);
        Assert.True(question.IsAlive());

        cover.DestroyImmediate();
        Driver.Back();
        Run(0.5f);
        Assert.False(question.IsAlive());
        Assert.True(message.Node.ActiveSelf);

        // An OK that only closes its window is its close button.
        Driver.Back();
        Run(0.5f);
        Assert.False(message.IsAlive());
        Assert.Equal(["message"], _calls);

        // A window whose only button does more than close keeps the key, and stays.
        ModalShutDown.Open("終了", () => _calls.Add("quit"));
        Run(0.5f);
        Driver.Back();
        Run(0.5f);
        Assert.NotNull(Node.Find("ModalShutDown"));
        Assert.Equal(["message"], _calls);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheBackKeyNeverAnswersNoToAQuestion(bool mayBePutAside, bool staysOpen)
    {
        var question = ModalSelectYesNo.Open("保存", "?", () => _calls.Add("yes"), () => _calls.Add("no"));
        if (mayBePutAside)
        {
            question.PutAsideByBackKey();
        }

        Run(0.5f);
        Driver.Back();
        Run(0.5f);
        Assert.Equal(staysOpen, question.IsAlive());
        Assert.Empty(_calls);

        // The cross and the no button still answer no when tapped.
        if (staysOpen)
        {
            Tap("ButtonClose");
            Run(0.5f);
            Assert.Equal(["no"], _calls);
        }
    }

    // The back key declines an agreement only where declining merely closes it: the take-over's, opened from the title menu. Declining
    // the terms starts the title over, which the key leaves to a tap.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackKeyDeclinesAnAgreementOnlyWhereThatMerelyClosesIt(bool isTerms)
    {
        if (isTerms)
        {
            new TermsOfService().OpenModal(agreed => _calls.Add(agreed ? "agreed" : "declined"));
        }
        else
        {
            ModalWebViewYesNo.Open(UrlDefine.Kind.TakeOver)!.yes_action = () => _calls.Add("agreed");
        }

        var window = Node.FindComponent<ModalWebViewYesNo>()!;
        Run(0.5f);
        Driver.Back();
        Run(0.5f);
        Assert.Equal(isTerms, window.IsAlive());
        Assert.Empty(_calls);

        if (isTerms)
        {
            Tap("ModalAgreement/ButtonNo");
            Run(0.5f);
            Assert.Equal(["declined"], _calls);
        }
    }

    [Fact]
    public void EveryCloseAndCancelButtonOfEveryWindowAnswersTheBackKey()
    {
        var missed = WindowButtons().Where(each => IsWayOut(each.Button, each.Root) && each.Button.Node.Get<BackKey.Target>() is null);
        Assert.Empty(missed.Select(each => each.Path));
    }

    // Buttons that the back key presses though nothing in their window shows that they only close or cancel.
    private static readonly HashSet<string> WaysOutByTheirHandler =
    [
        // The decline of an agreement; the window holds the key back where declining does more than close it.
        "Prefabs/Modal/ModalAgreement/ButtonNo",

        // Its opener gives its label; it closes the window with a sound of its own.
        "Prefabs/Modal/ModalFriendAction/CancelButton",
    ];

    [Fact]
    public void EveryButtonThatTheBackKeyPressesClosesOrCancels()
    {
        // A main action marked for the key (a purchase, giving up a battle) would be taken by a player who only meant to back out.
        var pressed = WindowButtons().Where(each => each.Button.Node.Get<BackKey.Target>() is not null).ToList();
        Assert.NotEmpty(pressed);
        Assert.Empty(pressed.Where(each => !IsWayOut(each.Button, each.Root)).Select(each => each.Path).Except(WaysOutByTheirHandler));
    }

    private static IEnumerable<(string Path, Button Button, Node Root)> WindowButtons()
    {
        // The guide's example window is held to the same rules as the game's.
        Templates.Register(typeof(ModalWish).Assembly);
        return
            from path in Templates.Paths.Order(StringComparer.Ordinal)
            let root = Templates.Require(path).Build()
            where path.StartsWith("Prefabs/Modal/", StringComparison.Ordinal) || root.Get<ModalBase>() is not null
            from button in root.GetAllInChildren<Button>(includeInactive: true)
            select ($"{path}/{button.Node.Name}", button, root);
    }

    private static bool IsWayOut(Button button, Node root)
    {
        string[] cancels = ["キャンセル", "閉じる", "やめる", "戻る"];
        Sprite[] wayOutGlyphs = [Kit.IconSprite("close"), Kit.IconSprite("back")];
        var node = button.Node;
        return node.GetAllInChildren<Text>(includeInactive: true).Any(label => cancels.Contains(label.Value))
            || node.GetAllInChildren<Image>(includeInactive: true).Any(image => wayOutGlyphs.Contains(image.Sprite))
            || MerelyCloses(button, root);
    }

    // Windows that open only over their own screen; the battle's tests press the back key on the pause window there.
    private static readonly HashSet<string> OpenedOverTheirScreen = [nameof(ModalBattlePause)];

    // Windows whose way out stays disabled or hidden until their presentation has ended, as a result window's OK does.
    private static readonly HashSet<string> HeldUntilPresented =
        [nameof(ModalBattleResult), nameof(Modal.ModalSkipBattleResult), nameof(ModalFreeMatchResult), nameof(ModalRankMatchResult)];

    public static TheoryData<string> WindowNames()
    {
        Templates.Register(typeof(Boot).Assembly);
        Templates.Register(typeof(ModalWish).Assembly);
        const string folder = "Prefabs/Modal/";
        return
        [
            .. Templates.Paths.Order(StringComparer.Ordinal)
                .Where(path => path.StartsWith(folder, StringComparison.Ordinal))
                .Where(path => Templates.Require(path).Build().Get<ModalBase>() is not null)
                .Select(path => path[folder.Length..])
                .Where(name => !OpenedOverTheirScreen.Contains(name)),
        ];
    }

    [Theory]
    [MemberData(nameof(WindowNames))]
    public void TheBackKeyPressesTheButtonThatEveryWindowNamesOrLeavesTheWindowThatKeepsIt(string name)
    {
        // A window that says nothing of the key is refused as it opens.
        Templates.Register(typeof(ModalWish).Assembly);
        var window = Open(name);

        // Put away what the window opened over itself with no server to answer it: a failed request and its question, a first visit's
        // guide.
        Run(0.5f);
        APIConnector.Instance.ClearConnectAll(true);
        APIConnector.Instance.DestroyLoadingPanel();
        ModalBase.GetModalCanvas().GetAllInChildren<ModalBase>(includeInactive: true)
            .Where(other => other != window).ForEach(other => other.Node.DestroyImmediate());
        window.Node.SetActive(true);
        Step();

        // The press stands in for the button's own handler, which needs what the window's opener hands it.
        var named = window.Node.GetAllInChildren<BackKey.Target>(includeInactive: true);
        var pressed = new List<string>();
        named.ForEach(target => target.Instead = () => pressed.Add(target.Node.Name));
        if (HeldUntilPresented.Contains(name))
        {
            Driver.Back();
            Run(0.5f);
            Assert.Empty(pressed);
            named.ForEach(target => Presented(target.Node, window.Node));
            Step();
        }

        var keeps = window.Node.Get<BackKey.Kept>() is not null;
        if (keeps)
        {
            window.Node.GetAllInChildren<Button>(includeInactive: true)
                .ForEach(button => button.Clicked.Add(() => pressed.Add(button.Node.Name)));
        }

        Driver.Back();
        Run(0.5f);
        if (keeps)
        {
            Assert.True(
                window.IsAlive() && !window.IsDuringCloseAnimation && pressed.Count == 0,
                $"{name} keeps the back key, yet it pressed {string.Join(", ", pressed)}.");
        }
        else
        {
            var reached = named.Select(target =>
                $"{target.Node.Name} (a tap there reaches {HitTest.Top(target.Node.ScreenRect().Center)?.Node.Path})");
            Assert.True(pressed.Count == 1, $"The back key pressed {pressed.Count} of {name}'s buttons {string.Join(", ", reached)}.");
        }
    }

    // Opens a window by its name as its own kind. Called directly, the search for the windows that the code opens would take this for
    // one opened under a name that only running the code tells.
    private static ModalBase Open(string name)
    {
        var kind = Templates.Require("Prefabs/Modal/" + name).Build().Require<ModalBase>().GetType();
        return (ModalBase)typeof(ModalBase).GetMethod(nameof(ModalBase.Open))!.MakeGenericMethod(kind)
            .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [name, null, true], null)!;
    }

    // Shows a button as the end of its window's presentation does.
    private static void Presented(Node button, Node window)
    {
        for (var node = button; node != window && node is not null; node = node.Parent)
        {
            node.SetActive(true);
        }

        button.Require<Button>().Interactable = true;
    }

    [Fact]
    public void AWindowOpensOnlyIfItNamesTheButtonsOfTheBackKeyOrKeepsItAndTheKeyPressesTheFrontOnesLastReachableButton()
    {
        Templates.Register(typeof(ModalShaped).Assembly);
        var gen =
            from windows in Gen.Select(
                    Gen.Bool,
                    Gen.Select(Gen.Bool, Gen.Enum<Reach>(), (isNamed, reach) => new ShapedButton(isNamed, reach)).Array[0, 5],
                    (keeps, buttons) => new ShapedWindow(keeps, buttons))
                .Array[1, 3]
            from overlay in Gen.Enum<Overlay>()
            from isCovered in Gen.Bool
            select (windows, overlay, isCovered);
        gen.Sample((windows, overlay, isCovered) =>
        {
            try
            {
                PressBackOn(windows, overlay, isCovered);
            }
            finally
            {
                ModalShaped.Shape = ModalShaped.Plain;
                Node.Find("Cover")?.DestroyImmediate();
                ModalBase.GetModalCanvas().Children.ToList().ForEach(window => window.DestroyImmediate());
            }
        }, threads: 1);
    }

    private void PressBackOn(ShapedWindow[] windows, Overlay overlay, bool isCovered)
    {
        var pressed = new List<string>();
        var opened = new List<ModalShaped>();
        foreach (var (shape, index) in windows.Select((shape, index) => (shape, index)))
        {
            var buttons = shape.Buttons.Select((button, at) => (button, Name: $"Button{index}{at}")).ToList();
            ModalShaped.Shape = () =>
            {
                var root = Kit.Window(WindowSize.Large, buttons
                    .Where(each => each.button.Reach != Reach.Late)
                    .Select(each => Shaped(each.button, each.Name, -120, pressed)));
                return shape.Keeps ? root.KeepsBackKey() : root;
            };

            // A window is refused before it is shown or hides its opener, so that the opener stays in front.
            var namesAtOpening = shape.Buttons.Any(button => button is { IsNamed: true, Reach: not Reach.Late });
            if (namesAtOpening == shape.Keeps)
            {
                Assert.Throws<InvalidOperationException>(() => ModalShaped.Show(opened.LastOrDefault()?.Node));
                Assert.Equal(opened.Count, ModalBase.GetModalCanvas().Children.Count);
                break;
            }

            opened.Add(ModalShaped.Show(opened.LastOrDefault()?.Node));

            // A list fills its cells after its window has opened.
            var frame = opened[^1].Node.Child("WindowImage")!;
            buttons.Where(each => each.button.Reach == Reach.Late)
                .ForEach(each => Shaped(each.button, each.Name, 60, pressed).Spawn(frame));
        }

        // A panel laid on the canvas over the windows, as another player's profile or a loading panel is.
        if (overlay != Overlay.None)
        {
            var close = overlay == Overlay.Named ? Kit.CloseCorner("OverlayClose", () => pressed.Add("Overlay")) : null;
            ModalBase.PlaceOnCanvas(Ui.Layer("Overlay", Ui.Image("Sheet", Color.Clear).Stretch(), close).Spawn());
        }

        if (isCovered)
        {
            Ui.Canvas("Cover", Ui.Image("Sheet", Color.Clear).Stretch()).SortOrder(100).Spawn();
        }

        Run(0.5f);
        Driver.Back();
        Step();
        if (overlay != Overlay.None)
        {
            Assert.Equal(overlay == Overlay.Named && !isCovered ? ["Overlay"] : [], pressed);
            return;
        }

        var front = opened.Count > 0 && !isCovered && !windows[opened.Count - 1].Keeps ? windows[opened.Count - 1] : null;
        var expected = front?.Buttons.Select((button, at) => (button, Name: $"Button{opened.Count - 1}{at}"))
            .Where(each => each.button is { IsNamed: true, Reach: Reach.Usable or Reach.Late })
            .OrderBy(each => each.button.Reach == Reach.Late)
            .Select(each => each.Name)
            .LastOrDefault();
        Assert.Equal(expected is null ? [] : [expected], pressed);
    }

    private enum Overlay
    {
        None,
        Bare,
        Named,
    }

    private enum Reach
    {
        Usable,
        Disabled,
        Hidden,
        Late,
    }

    private sealed record ShapedButton(bool IsNamed, Reach Reach)
    {
        public override string ToString() => IsNamed ? $"{Reach} named" : $"{Reach}";
    }

    private sealed record ShapedWindow(bool Keeps, ShapedButton[] Buttons)
    {
        public override string ToString() =>
            $"{(Keeps ? "keeps" : "names")} [{string.Join(", ", Buttons.Select(button => button.ToString()))}]";
    }

    private static Node Shaped(ShapedButton shape, string name, float y, List<string> pressed)
    {
        var button = Kit.SmallButton(name, name, () => pressed.Add(name)).At(-330 + 165 * (name[^1] - '0'), y);
        button.SetActive(shape.Reach != Reach.Hidden);
        button.Set<Button>(each => each.Interactable = shape.Reach != Reach.Disabled);
        return shape.IsNamed ? button.AnswersBackKey() : button;
    }

    /// <summary>A window of whatever shape a case gives it; between cases, a plain one with a close corner.</summary>
    private sealed class ModalShaped : ModalBase
    {
        public static readonly Func<Node> Plain = () => Kit.Window(WindowSize.Small, Kit.CloseCorner());

        public static Func<Node> Shape { get; set; } = Plain;

        public static ModalShaped Show(Node? other) => Open<ModalShaped>(other: other);

        [Template("Prefabs/Modal/" + nameof(ModalShaped))]
        private Node Layout() => Shape();
    }

    // A button that does nothing but close its window, whatever its label ("OK" mostly): the window's own close is its one
    // action beside the tap sound, or it is the window's "ButtonClose", which the window binds to its close.
    private static bool MerelyCloses(Button button, Node root)
    {
        if (root.Get<ModalBase>() is not { } window)
        {
            return false;
        }

        var isBoundByName = button.Node.Name == "ButtonClose" && button.Node.Parent?.Name == "WindowImage";
        var before = button.Clicked.Count;
        button.Clicked.RemoveFixed(window.Close);
        return button.Clicked.Count == 1 && (before == 2 || isBoundByName);
    }

    [Fact]
    public void EveryWindowThatTheCodeOpensHasATemplateOfItsKind()
    {
        var opened = WindowsOpenedBy(typeof(Boot).Assembly);
        var unresolved = Unresolved(opened);
        Assert.True(unresolved.Count == 0, string.Join('\n', unresolved));

        // The search reaches the windows that generic helpers open for their callers, and those opened by another name.
        Assert.Contains(opened, each => each.Window == typeof(ModalNicknameInput));
        Assert.Contains(opened, each => each.Window == typeof(ModalCommonMessage) && each.Name.Text == "ModalCommonMessageOkMin");
        Assert.True(opened.Select(each => each.Window).Distinct().Count() > 80, $"Only {opened.Count} windows were found.");

        // A window whose template path is misspelt builds and passes the layout tests; only the search finds it unopenable.
        // One handed on as a delegate is opened under whatever name its caller gives.
        Templates.Register(typeof(ModalMisspelt).Assembly);
        Assert.Equal(
            [
                $"{nameof(ModalMisspelt)}.{nameof(ModalMisspelt.Show)} opens \"{nameof(ModalMisspelt)}\", which has no template",
                $"{nameof(ModalMisspelt)}.{nameof(ModalMisspelt.Opener)} opens {nameof(ModalMisspelt)} under a name that only running the code tells; give it as a constant",
            ],
            Unresolved(WindowsOpenedBy(typeof(ModalMisspelt).Assembly)));
    }

    [Fact]
    public void EveryTemplateThatTheCodeNamesIsRegistered()
    {
        string[] lookups = ["Templates.Require", "Templates.Load", "ScenodeManager.LoadScenode", "AssetManager.GetPrefab"];
        var asked = CallSites.In(typeof(Boot).Assembly)
            .Where(call => lookups.Contains($"{call.Callee.DeclaringType?.Name}.{call.Callee.Name}"))
            .ToList();
        var named = asked.Where(call => call.Arguments is [{ IsConstant: true, Text: not null }, ..]).ToList();
        Assert.Contains(named, call => call.Arguments[0].Text == "Prefabs/Common/WaitingBoard" && call.Caller.Name == nameof(WaitingBoard.Create));
        var faults = named
            .Where(call => Templates.Load(call.Arguments[0].Text!) is null)
            .Select(call => $"{call.Caller.DeclaringType?.Name}.{call.Caller.Name} asks for \"{call.Arguments[0].Text}\", which is no template")
            .ToList();

        // A path that the code works out is checked by the rule that works it out; one that no rule here covers is named.
        var computed = ComputedLookups();
        faults.AddRange(asked
            .Except(named)
            .Select(call => $"{call.Caller.DeclaringType?.Name}.{call.Caller.Name}")
            .Where(caller => !computed.ContainsKey(caller))
            .Distinct()
            .Select(caller => $"{caller} works out the path of a template that it asks for; check it in {nameof(ComputedLookups)}"));
        faults.AddRange(computed.SelectMany(each => each.Value().Select(path => $"{each.Key} asks for {path}, which is no template")));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // What each lookup that works out its path asks for and does not find. The lookups themselves pass their caller's path on, and a
    // window's path is checked by the search for the windows that the code opens.
    private Dictionary<string, Func<IEnumerable<string>>> ComputedLookups()
    {
        IEnumerable<string> None() => [];
        IEnumerable<string> Missing(IEnumerable<string> paths) => paths.Where(path => Templates.Load(path) is null).Select(path => $"\"{path}\"");
        IEnumerable<string> Table(Type type, string field, string prefix = "") =>
            Missing(((System.Collections.IDictionary)type.GetField(field, BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!)
                .Values.Cast<string>().Select(name => prefix + name));

        // Each enum value must have a path, and the table no path that no value names.
        IEnumerable<string> Prefabs()
        {
            var table = (Dictionary<ScenodeManager.PrefabPath, string>)typeof(ScenodeManager)
                .GetField("_prefabPathDictionary", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
            return Missing(Enum.GetValues<ScenodeManager.PrefabPath>().Select(value => table.GetValueOrDefault(value, $"(no path for {value})")));
        }

        IEnumerable<string> Arrows()
        {
            var parent = Ui.Canvas("Arrows").Spawn();
            foreach (var type in Enum.GetValues<TutorialButtonObjectData.ArrowType>())
            {
                var isFound = true;
                try
                {
                    TutorialArrowObject.Create(type, parent);
                }
                catch (ArgumentException)
                {
                    isFound = false;
                }

                if (!isFound)
                {
                    yield return $"the arrow {type}";
                }
            }
        }

        IEnumerable<string> Circles() => Enum.GetValues<GachaCircleAnimation.CircleColor>().Where(color =>
        {
            var data = (GachaEffectData)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(GachaEffectData));
            typeof(GachaEffectData).GetField($"<{nameof(GachaEffectData.CircleColor)}>k__BackingField", BindingFlags.NonPublic | BindingFlags.Instance)!
                .SetValue(data, color);
            return data.GetCircleBall() is null;
        }).Select(color => $"the circle of {color}");

        return new()
        {
            ["AssetManager.GetPrefab"] = None,
            ["AssetManager.GetPrefabFromBundle"] = None,
            ["ScenodeManager.LoadScenode"] = None,
            ["ModalBase.Open"] = None,
            ["ModalGachaStepUpDetail.Init"] = Prefabs,
            ["ProfileObject.Open"] = Prefabs,
            ["FriendList.SetFriendCell"] = Prefabs,
            ["TeamList.Init"] = Prefabs,
            ["TeamView.Init"] = Prefabs,
            ["SpawnBossEffectInstanceProvider..ctor"] = Prefabs,
            ["TutorialArrowObject.Create"] = Arrows,
            ["GachaEffectData.GetCircleBall"] = Circles,
            ["UnitManager.CreateLine"] = () => Missing([DefenseLine.AllyTemplate, DefenseLine.EnemyTemplate]),
            ["UnitInstanceProvider.Create"] = () =>
                Missing([AppBattle.Units.UnitBase.UnitTemplate, AppBattle.Units.UnitBase.BastionTemplate, AppBattle.Units.UnitBase.WallTemplate]),
            ["<LoadBattleEffectResourceAsync>d__2.MoveNext"] = () => Table(typeof(Common.Effect.ConfigEffectObject), "TemplateNames", Common.Effect.ConfigEffectObject.PREFIX_RESOURCE_PATH),
        };
    }

    // Each call that opens a window: ModalBase.Open or OpenOnce, or a generic helper that passes its type on to one of them.
    private static List<(Type Window, CallSites.Argument Name, MethodBase Caller)> WindowsOpenedBy(Assembly assembly)
    {
        var calls = CallSites.In(typeof(Boot).Assembly).Concat(assembly == typeof(Boot).Assembly ? [] : CallSites.In(assembly)).ToList();
        var openers = typeof(ModalBase).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method is { Name: nameof(ModalBase.Open) or nameof(ModalBase.OpenOnce), IsGenericMethodDefinition: true })
            .ToDictionary(method => (MethodBase)method, _ => (CallSites.Argument?)null);
        var opened = new List<(Type Window, CallSites.Argument Name, MethodBase Caller)>();
        for (var found = -1; found != openers.Count;)
        {
            found = openers.Count;
            opened.Clear();
            foreach (var call in calls.Where(call => call.Callee is MethodInfo { IsGenericMethod: true } && !openers.ContainsKey(call.Caller)))
            {
                var callee = ((MethodInfo)call.Callee).GetGenericMethodDefinition();
                if (!openers.TryGetValue(callee, out var fixedName))
                {
                    continue;
                }

                var window = call.Callee.GetGenericArguments()[0];
                var name = fixedName ?? call.Arguments[0];
                if (window.IsGenericParameter && window.DeclaringMethod is { } helper)
                {
                    openers[helper] = name;
                }
                else
                {
                    opened.Add((window, name, call.Caller));
                }
            }
        }

        return opened;
    }

    private static List<string> Unresolved(IEnumerable<(Type Window, CallSites.Argument Name, MethodBase Caller)> opened) =>
    [
        .. opened.Select(each =>
            {
                var where = $"{each.Caller.DeclaringType?.Name}.{each.Caller.Name}";
                if (each.Window.IsGenericParameter || !each.Name.IsConstant)
                {
                    return $"{where} opens {each.Window.Name} under a name that only running the code tells; give it as a constant";
                }

                var name = each.Name.Text ?? each.Window.Name;
                return Templates.Load("Prefabs/Modal/" + name) is not { } template ? $"{where} opens \"{name}\", which has no template"
                    : template.Build().Components.ToArray().Any(each.Window.IsInstanceOfType) ? null
                    : $"{where} opens \"{name}\" as a {each.Window.Name}, and its template builds another window";
            })
            .OfType<string>()
            .Distinct(),
    ];

    /// <summary>A window that its template names with a slip of the pen, as a newcomer might.</summary>
    private sealed class ModalMisspelt : ModalBase
    {
        public static void Show() => Open<ModalMisspelt>();

        public static Func<string?, Node?, bool, ModalMisspelt> Opener() => Open<ModalMisspelt>;

        [Template("Prefabs/Modal/ModalMispelt")]
        private Node Layout() => Kit.Window(WindowSize.Small, Kit.CloseCorner());
    }

    [Fact]
    public void ASecondOpenOnceIsRefusedOnlyWhileTheFirstIsShown()
    {
        AllowError("only once");
        var first = ModalSelectYesNo.OpenOnce("確認", "?", null)!;
        Assert.Null(ModalSelectYesNo.OpenOnce("確認", "?", null));

        first.Node.SetActive(false);
        Assert.NotNull(ModalSelectYesNo.OpenOnce("確認", "?", null));
    }

    [Fact]
    public void TheWaitingBoardTurnsItsTipsButNotUnderAFinger()
    {
        var tips = WaitingBoard.Create().Node.GetInChildren<ScrollSnapRect>()!;
        Run(10.5f);
        Assert.Equal(1, tips.HorizontalIndex);

        Play("hold 568,600 15");
        Run(9);
        Assert.Equal(1, tips.HorizontalIndex);

        Run(2);
        Assert.Equal(2, tips.HorizontalIndex);
    }

    [Fact]
    public void CoveringTheScreenAgainWhileItIsBeingUncoveredLeavesItCovered()
    {
        var fade = FadeManager.Instance;
        var cover = fade.Node.GetInChildren<FadeImage>()!;
        fade.ZoomOut(2);
        fade.ZoomIn();
        Run(3);
        Assert.Equal(FadeImage.FullRange, cover.Range);

        fade.ZoomOut(0.5f);
        Run(0.6f);
        Assert.False(cover.Enabled || fade.LogoAnimationObject.ActiveSelf);
    }

    [Fact]
    public void ACameraFadeStaysOnlyWhileItCovers()
    {
        var fade = FadeCamera.Instance;
        fade.FadeOut(0.5f, () => _calls.Add("covered"));
        Run(1);
        Assert.NotNull(fade.Node.GetInChildren<Image>());

        fade.FadeIn(0.5f, () => _calls.Add("uncovered"));
        Run(1);
        Assert.Null(fade.Node.GetInChildren<Image>());
        Assert.Equal(["covered", "uncovered"], _calls);
    }

    [Theory]
    [InlineData("Open")]
    [InlineData("OpenOkMin")]
    [InlineData("OpenMin")]
    [InlineData("OpenMiddle")]
    [InlineData("OpenBig")]
    [InlineData("Paged")]
    [InlineData("Question")]
    [InlineData("BigQuestion")]
    [InlineData("ShutDown")]
    public void ACommonWindowIsAsTallAsItsMessageNeeds(string form)
    {
        Action<string> open = form switch
        {
            "Open" => message => ModalCommonMessage.Open("購入完了", message),
            "OpenOkMin" => message => ModalCommonMessage.OpenOkMin("購入完了", message),
            "OpenMin" => message => ModalCommonMessage.OpenMin("購入完了", message),
            "OpenMiddle" => message => ModalCommonMessage.OpenMiddle("購入完了", message),
            "OpenBig" => message => ModalCommonMessage.OpenBig("購入完了", message),
            "Paged" => message => ModalCommonMessage.Open([new("購入完了", message)]),
            "Question" => message => ModalSelectYesNo.Open("確認", message, null),
            "BigQuestion" => message => ModalSelectYesNo.OpenBig("確認", message, null),
            _ => message => ModalShutDown.Open(message),
        };

        float FrameFor(string message)
        {
            open(message);
            Run(0.5f);
            var window = Node.FindComponents<ModalBase>().Single().Node;
            Assert.DoesNotContain(window.GetAllInChildren<Text>(), text => text.Overflows);
            var height = window.Child("WindowImage")!.Rect.Height;
            window.DestroyImmediate();
            return height;
        }

        var oneLine = FrameFor("報酬を受け取りました。");
        var sixLines = FrameFor(string.Join('\n', Enumerable.Repeat("報酬を受け取りました。", 6)));
        Assert.InRange(oneLine, 200, 240);
        Assert.True(sixLines > oneLine, $"Six lines take a frame of {sixLines}, one {oneLine}.");
    }
}
