/*
 * Plays arena, stage and guild battles through their on-screen controls and checks what the
 * display then shows. A test opens a battle, acts by taps, drags or direct calls on the units and
 * the purse, and then advances time with Step, Run or RunUntil before it reads the scene, because
 * the display catches up over the following frames. Screen shapes and configuration flags are set
 * before the battle opens, so that it is built with them. The helpers at the end reach into the
 * first unit's card, fill the purse and measure how bright the card looks.
 */
using Korvan.AppBattle;
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Result.UI;
using Korvan.AppBattle.Skills.UI;
using Korvan.AppBattle.UI;
using Korvan.AppBattle.Units;
using Korvan.Driver;
using Korvan.Lumagen;

namespace Korvan.Tests;

/// <summary>
/// Cards are numbered downwards: the first unit of a team is on chara_frame_6, the second on
/// chara_frame_5, and so on.
/// </summary>
public sealed class BattleDisplayTests : BattleFixture
{
    /// <summary>
    /// Drags start on the button inside the first unit's card, not on the card's root.
    /// </summary>
    private const string FirstIcon = "chara_frame_6/Button";
    private const string LevelUp = "battle_footer_btn_levelup_02_1";

    /// <summary>
    /// A card needs points, a unit and manual sortie, and the steps take these conditions away in
    /// turn. The purse is refilled before each purchase so that a lack of points cannot be what
    /// stops it.
    /// </summary>
    [Fact]
    public void TapsSendUnitsAndBuyLevelsUnlessSortieIsAutomatic()
    {
        StartArena([new(Seldi), new(Nerka)]);
        Assert.False(ButtonOf("chara_frame_6").Interactable);
        FillPurse();
        Tap("chara_frame_5");
        Assert.Equal(Nerka, Assert.Single(Field.Allies).unitData.UnitId);
        Step(2);
        // Nerka's card is locked because she was just sent, and chara_frame_4 because a team of
        // two leaves the third place empty.
        Assert.False(ButtonOf("chara_frame_5").Interactable);
        Assert.False(ButtonOf("chara_frame_4").Interactable);

        Tap(LevelUp);
        // The cost is read from the purse after the tap, so the label must already show the price
        // of the next level, not the one just paid.
        Play($"expect-text level_count 2\nexpect-text battle_footer_bg_usepoint_1 {Purse.Points.LevelUpCost}pt");

        FillPurse();
        Tap("battle_header_btn_sortie_off_1");
        Assert.True(PlayModeConfig.IsAutoSortie);
        // Calls the click handlers directly, so the refusal is checked even if the button itself
        // would not take a tap in automatic mode.
        ButtonOf("chara_frame_6").Clicked.Invoke();
        Assert.Contains("自動モード中は操作できません", Texts);
        Run(1.5f);
        Assert.DoesNotContain("自動モード中は操作できません", Texts);
        // Both buttons were tapped above, and neither may stay at a pressed size.
        Assert.All([LevelUp, "battle_header_btn_sortie_off_1"], name => Assert.Equal(Vector2.One, Node.Find(name)!.Scale));
    }

    [Fact]
    public void OnlyAFullUpwardFlickFiresASkillWhichActsAfterItsCutIn()
    {
        ItemUsageConfig.IsUseSkillChargeMax = true;
        StartArena([new(102003)]);
        var enemy = Put(Dummy(isAlly: false), 900);
        Run(1);
        // Negative is upwards. A flick of 69 is just too short and one of 90 goes the wrong way,
        // while the 71 further down fires, so the limit lies between 69 and 71.
        foreach (var down in (int[])[-69, 90])
        {
            Driver.Drag(FirstIcon, 0, down);
            Step(2);
            Assert.False(Scene.isPlayingSkillAnimation);
        }

        Driver.Drag(FirstIcon, 0, -71);
        RunUntil(() => Scene.isPlayingSkillAnimation, 1);
        // The battle clock must stand still during the cut-in: after 1.2 more seconds of frames
        // Elapsed is unchanged and the enemy has lost nothing.
        var stoppedAt = Elapsed;
        Run(1.2f);
        Assert.Equal((stoppedAt, enemy.MaxHp), (Elapsed, enemy.Hp));

        RunUntil(() => !Scene.isPlayingSkillAnimation, 1);
        Step(2);
        Assert.True(enemy.Hp < enemy.MaxHp);
        // The team has a single unit, so once her skill is spent no card may show the ready mark,
        // and the charging gauge must be back.
        Assert.Null(Node.FindComponent<BattleSkillOKAnimation>());
        Assert.NotNull(Node.FindComponent<CharaSkillGauge>());
    }

    [Fact]
    public void TheVerdictLocksTheDisplayUntilAContinue()
    {
        StartArena();
        // With a full purse, the locked buttons after the verdict cannot be put down to missing
        // points.
        FillPurse();
        Tap("battle_header_btn_skill_off_1");
        // Leaves just over a second on the clock, so that the battle is judged by running out of
        // time.
        SetRemainingSeconds(1.01f);
        RunUntil(() => Judge.IsJudged);
        Step();
        Assert.False(ButtonOf("chara_frame_6").Interactable || ButtonOf(LevelUp).Interactable);

        Scene.Continue();
        Step(2);
        Assert.True(ButtonOf("chara_frame_6").Interactable && ButtonOf(LevelUp).Interactable);
        // The skill button was tapped before the verdict, and after the continue it must show its
        // off picture.
        Assert.Equal("battle_header_btn_skill_off", Node.Find("battle_header_btn_skill_off_1")!.Require<Image>().Sprite!.Name);
    }

    [Fact]
    public void TheBackKeyPausesTheBattleAndResumesIt()
    {
        StartArena();
        // The third press proves that a resumed battle can be paused again. The window and the
        // scene's pause flag must agree after each press.
        foreach (var isPaused in new[] { true, false, true })
        {
            Driver.Back();
            Run(0.5f);
            Assert.Equal(isPaused, Node.Find("ModalBattlePause") is not null);
            Assert.Equal(isPaused, Scene.BattlePause);
        }
    }

    [Theory]
    [InlineData("quest", true, nameof(ModalBattleResult))]
    [InlineData("free", true, nameof(ModalFreeMatchResult))]
    [InlineData("free", false, nameof(ModalFreeMatchResult))]
    [InlineData("rank", false, nameof(ModalRankMatchResult))]
    public void EveryResultStandsOnTheFieldWithTheDisplayGone(string kind, bool isWin, string window)
    {
        if (kind == "quest")
        {
            StartArena();
        }
        else
        {
            StartGuildBattle([new(Seldi)], new Fighter(Nerka));
            if (kind == "rank")
            {
                // Turns the guild battle already under way into a rank match against the same
                // opponent, before any result exists.
                Context.SetRankMatch(1, 7, Context.GuildBattle.Opponent!);
            }
        }

        if (isWin)
        {
            // An ally standing on the enemy's defense line wins the battle at once, whereas the
            // other branch lets the time run out, which counts as a loss.
            Put(Dummy(isAlly: true), Field.EnemyDefenseLine!.GetCenterPoint());
        }
        else
        {
            SetRemainingSeconds(1.01f);
        }

        RunUntil(() => Node.Find(window) is not null, 30);
        Run(0.5f);
        // The display stays in the scene and is hidden by its transparency. A missing CanvasGroup
        // gives null, which is not 0, so the check fails in that case too.
        Assert.Equal(0, Node.FindComponent<BattleUI>()!.Node.Get<CanvasGroup>()?.Alpha);
    }

    [Fact]
    public void TheClockAndMedalFollowTheTime()
    {
        Driver.StartBattle(1, 1, new Driver.Fighter(Seldi));
        var (clock, medal) = (Node.Find("Timer")!.Require<Animator>(), Node.Find("Medal")!.Require<Animator>());
        (float Remaining, string Text, string Clock, string Medal)[] readings =
        [
            (1759.5f, "00:29:19", "Calm", "gold"),
            (1758.5f, "00:29:18", "Calm", "silver"),
            (300.5f, "00:05:00", "Calm", "bronze"),
            (299.5f, "00:04:59", "Alert", "bronze"),
        ];
        // The rows sit on both sides of each border: gold turns to silver between 1759 and 1758
        // seconds, and the clock turns from Calm to Alert between 300 and 299.
        foreach (var reading in readings)
        {
            // Starts a hundredth above a whole second, which the three steps then cross. For the
            // first row 1760.01 falls below 1760, and with the fraction dropped the clock reads
            // 00:29:19.
            SetRemainingSeconds(reading.Remaining + 0.51f);
            Step(3);
            Assert.Contains(reading.Text, Texts);
            Assert.Equal((reading.Clock, reading.Medal), (clock.CurrentState, medal.CurrentState));
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(3840, 1080)]
    public void TheFieldScrollsToItsEndsWithSceneryBehindItAtAnyShape(int width, int height)
    {
        // The shape is set first, so that the field and its scenery are laid out for it from the
        // start.
        Screen.Resize(width, height);
        StartArena();

        // A layer without a picture hides its image, which a search of the shown ones would pass over.
        var layers = Node.FindComponents<BattleBg>().ConvertAll(layer => layer.Node.GetInChildren<Image>(includeInactive: true)!);
        // Going to 1 and then to 0 makes the second scroll cross the whole field.
        foreach (var end in (int[])[1, 0])
        {
            var arrivals = 0;
            Scene.Scroller.ScrollTo(end, () => arrivals++);
            Run(1);
            // The counter starts anew for each end, so the callback must come once per scroll,
            // neither skipped nor repeated.
            Assert.Equal(1, arrivals);

            var view = Scene.Scroller.Node.WorldRect;
            Assert.All(layers, layer =>
            {
                var rect = layer.Node.WorldRect;
                Assert.True(Visibility.IsVisible(layer), $"{layer.Node.Path} is not shown");
                // A layer has to reach past both sides of the view and be at least as tall, or a
                // bare strip would show at that end. The 0.01 allows for rounding on the left edge
                // and the height.
                Assert.True(rect.X <= view.X + 0.01f && rect.Max.X >= view.Max.X && rect.Height >= view.Height - 0.01f);
            });
        }

        Tap("battle_header_btn_doublespeed_off_1");
        Assert.Equal(2, Context.gameSpeed);
    }

    [Fact]
    public void EachLayerShowsTheStagesSceneryElseItsEventsElseTheFirstEventsAndHidesWithoutAny()
    {
        StartArena();
        var (group, layers) = (Node.FindComponent<BattleBgGroup>()!, Node.FindComponents<BattleBg>());

        // A battle fetches only its own stage's scenery.
        var fetched = 0;
        // The callbacks count up whatever they receive, and the cases start when all three have
        // come back, so that SetSprite finds these pictures loaded.
        string[] sceneries = ["battle_bg_2", "battle_bg_3", "battle_bg_4"];
        foreach (var scenery in sceneries)
        {
            AsyncSpriteLoader.AsyncTryGetSprite(SpriteManager.Atlas.BattleBg, $"{scenery}_1", scenery, "", "", _ => fetched++);
        }

        RunUntil(() => fetched == sceneries.Length);
        (string? Stage, string Event, string Shown)[] cases =
        [
            ("battle_bg_3", "battle_bg_2", "battle_bg_3"),
            (null, "battle_bg_2", "battle_bg_2"),
            ("", "battle_bg_2", "battle_bg_2"),
            ("battle_bg_77", "battle_bg_4", "battle_bg_4"),
            ("battle_bg_77", "battle_bg_88", "battle_bg_1"),
        ];
        // The first row has both sceneries and the stage wins. Null and an empty name both count
        // as no stage, and in the last row neither name has pictures, so battle_bg_1 steps in.
        foreach (var (stage, scenery, shown) in cases)
        {
            group.SetSprite(stage, scenery);
            // Layers are numbered from one: with battle_bg_3 the first layer shows battle_bg_3_1
            // and the second battle_bg_3_2.
            Assert.Equal(layers.Select((_, i) => $"{shown}_{i + 1}"), layers.Select(Shown));
        }

        // A layer number one past the last has no picture even in the first event's scenery, so
        // nothing is left to fall back on and the layer hides.
        layers[0].SetSprite("battle_bg_77", "battle_bg_88", layers.Count + 1);
        Assert.Null(Shown(layers[0]));

        // The name of the picture that the layer shows, empty for a shown layer without one, or null when it is hidden.
        static string? Shown(BattleBg layer) =>
            layer.Node.GetInChildren<Image>(includeInactive: true) is { Node.ActiveSelf: true } image ? image.Sprite?.Name ?? "" : null;
    }

    [Theory]
    [InlineData(1136, 640, 0)]
    [InlineData(1024, 768, 0)]
    [InlineData(2520, 1080, 0)]
    [InlineData(2520, 1080, 90)]
    public void TheDisplayKeepsToTheSafeCornersWithTheClockInTheMiddle(int width, int height, float notch)
    {
        Screen.Resize(width, height);
        Screen.UnsafeEdges = new Insets(notch, 0, notch, 0);
        StartArena();
        Run(0.5f);

        // Gaps to the safe area's edges, in canvas units.
        var safe = Screen.SafeArea;
        // The distance is positive inside the safe area and negative beyond it. A left edge at
        // pixel 130 with the safe area starting at 90 and 2 pixels per unit gives (130 - 90) / 2 =
        // 20.
        float Gap(Node part, bool toLeft)
        {
            var rect = part.ScreenRect();
            return (toLeft ? rect.X - safe.X : safe.Max.X - rect.Max.X) / Canvas.PixelsPerUnit;
        }

        (Node Part, bool ToLeft, float Most)[] corners =
        [
            (Node.Find("battle_header_btn_menu_1")!, true, 16),
            (Part("Portrait")!, true, 40),
            (Node.Find("level_count")!, false, 72),
            (Node.Find(LevelUp)!, false, 56),
        ];
        // The lower bound of 0 keeps a part from crossing the safe edge, and the upper one keeps
        // it from drifting away from its corner.
        Assert.All(corners, corner => Assert.InRange(Gap(corner.Part, corner.ToLeft), 0, corner.Most));
        // The clock is measured against the middle of the whole screen, not of the safe area, and
        // may be off by 8 canvas units to either side.
        Assert.InRange(Math.Abs(Node.Find("time_count")!.ScreenRect().Center.X - (Screen.Width / 2f)) / Canvas.PixelsPerUnit, 0, 8);
    }

    [Fact]
    public void AWindowThatChangesShapeKeepsThePlaceOnTheField()
    {
        StartArena();
        var view = Scene.Scroller.Node.Require<ScrollView>();
        foreach (var end in (int[])[0, 1])
        {
            Scene.Scroller.ScrollTo(end);
            Run(1);
            // The field is not scrolled again between the shapes, so each resize has to carry the
            // place over from the one before.
            foreach (var (width, height) in ((int, int)[])[(1024, 768), (2560, 1080), (1136, 640)])
            {
                Screen.Resize(width, height);
                Step(2);
                // The position is a share of the scrollable width from 0 to 1, so it has to stay
                // the same although the width in pixels changes.
                Assert.Equal(end, view.HorizontalPosition, 0.01f);
            }
        }
    }

    [Fact]
    public void ACopiedIconKeepsItsPoseAndAnimatesApartFromItsOriginal()
    {
        StartArena();
        var original = Node.Find("chara_frame_6")!.Require<CharaFrame>();
        var copy = original.Node.Copy(original.Node.Parent).Require<CharaFrame>();
        // Where the original card stands after its entrance. The copy must take over this pose and
        // not slide in again.
        var landed = original.Part(CharaFrame.Whole).AnchoredPosition;
        Step(3);
        Assert.Equal(landed, copy.Part(CharaFrame.Whole).AnchoredPosition);

        // Updates are turned off before the copy is enabled, which holds its animation at frame 0.
        // It then stands away from the landed pose, and the original must not move with it.
        copy.updateEnabled = false;
        copy.Enabled = true;
        Step(20);
        Assert.Equal(0, copy.currentFrame);
        Assert.NotEqual(landed, copy.Part(CharaFrame.Whole).AnchoredPosition);
        Assert.Equal(landed, original.Part(CharaFrame.Whole).AnchoredPosition);
    }

    [Fact]
    public void ALastingSkillShowsItsIconOnTheSideItAffectsUntilItEnds()
    {
        ItemUsageConfig.IsUseSkillChargeMax = true;
        StartArena([new(Seldi) { Passives = 1 }, new(105001)]);
        Assert.Empty(Icons("Ally"));

        // Reserves both skills directly instead of flicking, so the test does not depend on
        // gestures.
        Slot(1).Skill!.SkillReservation();
        Slot(2).Skill!.SkillReservation();
        RunTo(1);
        Assert.Equal(["battle_buff_icon_01_01"], Icons("Ally"));
        Assert.Equal(["battle_buff_icon_02_02"], Icons("Enemy"));

        RunTo(11);
        // By 11 the enemy side's icon has ended while the ally side's still runs, so each icon
        // follows its own skill and not a common timer.
        Assert.Equal((1, 0), (Icons("Ally").Count(), Icons("Enemy").Count()));

        static IEnumerable<string> Icons(string side) =>
            Node.Find($"{side}SkillIcons")!.GetAllInChildren<Image>().Select(icon => icon.Sprite!.Name);
    }

    [Fact]
    public void BattlePointsPastNineHundredNinetyNineAreGrouped()
    {
        StartArena();
        // Each level bought uses up points, so the purse is filled anew on every round. The loop
        // relies on the limit reaching 1000 through level-ups.
        while (Purse.Points.limit < 1000)
        {
            FillPurse();
            Tap(LevelUp);
            Step();
        }

        FillPurse();
        var grouped = $"{Purse.Points.limit:#,0}";
        // The purse is full, so the points held and the cap are the same number, and a limit of
        // 1000 must read "1,000" in both places.
        Assert.All(["attack_point/Well/Points", "attack_point/Well/Cap"], part => Assert.Equal(grouped, Node.Find(part)!.Require<Text>().Value));
    }

    [Fact]
    public void AHitBaseShakesOnceAndShowsItsHitPointsUntilItFalls()
    {
        StartArena(hasBase: true);
        var home = Field.EnemyBase!;
        // Both are noted before the first hit. The shake may move the picture of the base but not
        // its front, which must stay put throughout.
        var (x, front) = (home.Node.AnchoredPosition.X, home.GetFrontPoint());
        home.ReceiveDamage(900);
        Run(0.2f);
        // Comes while the base still shakes from the first hit. The base must be at rest 0.15
        // seconds later, so further hits may not keep it shaking.
        home.ReceiveDamage(90.8f);
        Step();
        Assert.NotEqual(x, home.Node.AnchoredPosition.X);
        Assert.Equal(front, home.GetFrontPoint());

        Run(0.15f);
        Assert.Equal(x, home.Node.AnchoredPosition.X);
        // 990.8 of the 1,000 points are gone, and the label must read 10, not 9, for what is left.
        Assert.Equal("10/1,000", Node.FindComponent<BattleBaseHp>()!.Node.GetInChildren<Text>()!.Value);

        home.ReceiveDamage(10);
        Step(2);
        Assert.Null(Node.FindComponent<BattleBaseHp>());
    }

    [Fact]
    public void HitPointsDrawOverEveryUnitAndEffectOnTheFieldButUnderTheHudAndStayOverTheirBases()
    {
        StartArena([new(Brigitta, 5)], hasBase: true);
        var (home, wall) = (Field.EnemyBase!, Field.Allies.Single(unit => unit.unitData.IsWall));

        // A boss stands in front of the base and an ally in front of the wall, each flashing from a hit.
        UnitBase[] standing = [Put(Dummy(isAlly: false), home.GetCenterPoint()), Put(Dummy(isAlly: true), wall.GetCenterPoint())];
        Array.ForEach(standing, unit => unit.ReceiveDamage(1));
        Step();

        // The place in this list stands for the drawing order: a graphic with a higher index is
        // drawn over one with a lower index.
        var drawn = Scene.Node.GetAllInChildren<Graphic>();
        var field = standing.Concat([home, wall]).SelectMany(unit => unit.FieldObject.GetAllInChildren<Graphic>()).ToList();
        // Makes sure that the hit effects are really there, since the comparison below would
        // otherwise pass without having covered them.
        Assert.All(standing, unit => Assert.Contains(unit.ImageRectTransform.Children, effect => effect.Name.StartsWith("Hit_Effect", StringComparison.Ordinal)));
        var hud = drawn.IndexOf(Node.FindComponent<BattleUI>()!.Node.GetInChildren<Graphic>()!);
        var labels = Node.FindComponents<BattleBaseHp>();
        // False sorts before true, so the enemy base comes first and the allied wall second. It
        // also proves that there are exactly two labels.
        Assert.Equal([home, wall], labels.Select(label => label.bastion).OrderBy(unit => unit.unitData.IsAlly));
        // Labels must come after the last field graphic and before the first one of the display.
        // If the field ended at 40 and the display began at 50, they would have to lie within 41
        // to 49.
        Assert.All(
            labels.SelectMany(label => label.Node.GetAllInChildren<Graphic>()),
            label => Assert.InRange(drawn.IndexOf(label), field.Max(drawn.IndexOf) + 1, hud - 1));

        // Moves the field under the labels, which must then still sit centred on the top edge of
        // their bases.
        Scene.Scroller.ScrollToRightEnd();
        Run(1);
        Assert.All(labels, label =>
        {
            var body = label.bastion.SelfRectTransform.WorldRect;
            Assert.Equal(body.Center.X, label.Node.Position.X, 0.02f);
            Assert.Equal(body.YMax, label.Node.Position.Y, 0.02f);
        });
    }

    [Fact]
    public void ACardThatCannotBeSentIsPlainlyDarkerWithItsFaceClearAndEachStateLooksItsOwn()
    {
        StartArena([new(Seldi)]);
        Step(2);
        // Taken before the purse is filled, so this is the look of a card that lacks points.
        var shortOfPoints = LookOfFirstCard();
        FillPurse();
        var ready = LookOfFirstCard();
        Tap("chara_frame_6");

        // Past the flash of her entrance, which lights the whole foot of the screen.
        Run(1);
        var coolingDown = LookOfFirstCard();

        // The cool-down runs above the eyes, which lie about halfway up the portrait.
        var (gauge, portrait) = (Part("CoolTime")!.WorldRect, Part("Portrait")!.WorldRect);
        Assert.InRange(gauge.Y, portrait.Y + (portrait.Height * 0.7f), float.MaxValue);

        // Ends the waiting directly on the sortie and the skill, so that the card reaches its
        // charged look within 0.6 seconds.
        Slot(1).Sortie.Continue();
        Slot(1).Skill!.Continue();
        Run(0.6f);
        var charged = LookOfFirstCard();

        // Brightness is compared with the ready card, not with fixed values. If that one measured
        // 0.5, both unusable looks could reach 0.3 at most and the charged one would need at least
        // 0.45.
        Assert.All([shortOfPoints, coolingDown], look => Assert.InRange(look.Face, 0, ready.Face * 0.6f));
        Assert.InRange(charged.Face, ready.Face * 0.9f, 1);
        (bool, bool, bool, bool)[] looks = [.. new[] { shortOfPoints, ready, coolingDown, charged }.Select(Plainly)];
        // Each look is reduced to four yes-or-no marks, and no two may coincide, so a player can
        // tell the states apart without judging fine shades.
        Assert.Equal(looks.Length, looks.Distinct().Count());

        (bool, bool, bool, bool) Plainly((float Face, bool CoolDown, Color Cost, bool Skill) look) =>
            (look.Face < ready.Face * 0.6f, look.CoolDown, look.Cost == ready.Cost, look.Skill);
    }

    [Fact]
    public void BeforeTheFirstPointsComeTheCardsLookAsTheyWillInPlay()
    {
        // Unlike the other tests, this one needs the battle while its opening still runs, so the
        // marks are read straight after opening it.
        OpenArena([new(Seldi)]);
        var opening = MarksOfFirstCard();
        RunUntil(() => Scene.State == BattleSceneManager.OpeningState.End);
        Step();
        Assert.Equal(MarksOfFirstCard(), opening);
        // Pins the look itself down, because the comparison above would also pass if both moments
        // were wrong in the same way.
        Assert.Equal((true, Palette.Rose, true, false), opening);

        static (bool Veil, Color Cost, bool Gauge, bool Ready) MarksOfFirstCard()
        {
            bool Shows(string name) => Part(name) is { ActiveInHierarchy: true };
            return (Shows("Unavailable"), Part("Cost")!.Require<Text>().Color, Shows("skill_gauge"), Shows("SkillOK"));
        }
    }

    /// <summary>How bright the middle of the first card's portrait is on screen, and which marks it shows.</summary>
    private static (float Face, bool CoolDown, Color Cost, bool Skill) LookOfFirstCard()
    {
        var portrait = Part("Portrait")!.WorldRect;
        // Samples the middle half of the width and 35 to 65 percent of the height, which leaves
        // out the frame and the marks near the edges.
        var (low, high) = (Camera.WorldToScreen(portrait.PointAt(new(0.25f, 0.35f))), Camera.WorldToScreen(portrait.PointAt(new(0.75f, 0.65f))));
        var screen = ScreenCapture.Take();
        var (sum, count) = (0f, 0);
        for (var y = (int)low.Y; y < high.Y; y++)
        {
            for (var x = (int)low.X; x < high.X; x++, count++)
            {
                // Screen positions count upwards from the bottom and the picture's rows are read
                // from the top, so y = 0 is row Height - 1.
                var pixel = screen.GetPixel(x, Screen.Height - 1 - y);
                // The weights follow the eye's sensitivity to each colour and add up to 1, so
                // white gives 1 and black 0.
                sum += (0.299f * pixel.R) + (0.587f * pixel.G) + (0.114f * pixel.B);
            }
        }

        // The capture is released once its pixels are summed up, as four of them are taken in a
        // single test.
        screen.Destroy();
        // False for a part that is missing as well as for one hidden by itself or by a parent.
        bool Shows(string name) => Part(name) is { ActiveInHierarchy: true };
        return (sum / count, Shows("CoolTime"), Part("Cost")!.Require<Text>().Color, Shows("SkillOK"));
    }

    /// <summary>
    /// Gives null when the card lacks the part, but the card itself must exist.
    /// </summary>
    private static Node? Part(string name) => Node.Find("chara_frame_6")!.Descendant(name);

    private static Button ButtonOf(string name) => Node.Find(name)!.GetInChildren<Button>()!;

    /// <summary>
    /// The two steps let the cards and buttons react to the new points before a test taps or reads
    /// them.
    /// </summary>
    private void FillPurse()
    {
        Purse.ForceToMaxCostPoint();
        Step(2);
    }
}
