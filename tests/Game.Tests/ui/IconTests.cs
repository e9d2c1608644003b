/*
 * Checks the icons of units, items, rewards and enemies: which sprites they show, how they take
 * taps and holds, and whether their labels stay readable and clear of stars and eyes. The
 * constructor loads the tutorial master data, which the unit and enemy lookups of the tests draw
 * on. Pictures turns an icon into a list of sprite names to compare, and LettersOf measures the
 * written letters in world coordinates. Portraits arrive some time after an icon is set, so tests
 * that need one wait for its sprite with RunUntil.
 */
using Korvan.Chara;
using Korvan.Chara.OverLimit;
using Korvan.Common.Icon;
using Korvan.Common.UI;
using Korvan.Driver;
using Korvan.Friend;
using Korvan.GuildHistory;

namespace Korvan.Tests;

using ItemType = Domain.MasterModel.Items.ItemType;
using UnitEnemies = Domain.MasterModel.UnitEnemies;

public sealed class IconTests : GameFixture
{
    /// <summary>
    /// A unit of four stars; the sprite names with Star_04 and 101003 in these tests hold for this
    /// id and must change with it.
    /// </summary>
    private const int Seldi = 101003;
    private const int Boss = 209002;

    // Where the portraits of every icon have their eyes, in shares of the icon's side from its left and from its lower edge.
    private const float EyesLeft = 0.15f;
    private const float EyesLow = 0.22f;
    private const float EyesHigh = 0.58f;

    public IconTests() : base(server: true)
    {
        // The loader hands back an enumerator, so the call needs MoveNext to drive it; one step
        // has to be enough for the lookups that follow.
        MasterData.LoadTutorialMasterData(null).MoveNext();
        AssetCheck.Run(Driver);
    }

    [Fact]
    public void AUnitIconFollowsItsUnitAndLetsTapsThroughToItsCell()
    {
        var taps = 0;
        // The icon fills the whole cell, so a tap on the cell lands on the icon first and counts
        // only if the icon lets it through.
        var cell = Show(Ui.Node("Cell", Kit.UnitIcon("Icon", 80).Bind(out CharaIcon icon)).Size(80).Tappable(() => taps++));

        icon.SetData(UnitData.GetAlly(Seldi), iShowDetail: false);
        RunUntil(() => Pictures(cell).Contains("icon_chara_101003"));
        Tap("Cell");
        Assert.Equal(1, taps);
        Assert.Contains("common_charIcon_frame_Star_04", Pictures(cell));
        Assert.Contains("common_charIcon_icon_type_03", Pictures(cell));

        // Setting null must clear portrait, frame and type alike, even with details switched on,
        // and leave the single placeholder.
        icon.SetData(null, iShowDetail: true);
        Assert.Equal(["common_charIcon_icon_none"], Pictures(cell));
    }

    [Fact]
    public void HoldingAUnitRewardOpensOneWindowForItsLatestUnit()
    {
        Show(Kit.ItemIcon("Icon").Bind(out ItemIcon icon));
        icon.Show((int)ItemType.Chara, Seldi);
        // The second Show replaces the first before the hold. If each call added its own hold
        // handler, two windows would open; if the first were kept, the wrong unit would appear.
        icon.Show((int)ItemType.Chara, 102001);

        Driver.Hold("Frame", 0.7f);
        Run(1);

        Assert.Single(Node.FindComponents<ModalCharaDetail>());
        Assert.Contains(Texts, text => text.Contains("ネルカ"));
    }

    [Fact]
    public void AReusedItemIconKeepsNothingOfItsLastReward()
    {
        var node = Show(Kit.ItemIcon("Icon").Bind(out ItemIcon icon));
        (ItemType Kind, int Id, string? Image, string[] Expected)[] rewards =
        [
            (ItemType.ExpGrow, 3, null, ["expitem_icon_3"]),
            (ItemType.GachaPoint, 0, null, []),
            (ItemType.Diamond, 0, "diamond_pack_7", ["diamond_pack_7"]),
            (ItemType.Chara, 999999, null, ["common_charIcon_icon_none"]),
            (ItemType.Title, 1, "", ["title_icon"]),
        ];
        // One icon goes through all the rewards in this order, so a picture left by one shows up
        // in the next: the empty list after ExpGrow proves that the old sprite is gone. The
        // unknown unit 999999 must give the placeholder instead of failing.
        foreach (var (kind, id, image, expected) in rewards)
        {
            icon.Show((int)kind, id, image);
            Assert.Equal(expected, Pictures(node));
        }
    }

    [Fact]
    public void ARewardFlipsItsAmountInTurnAndIsStamped()
    {
        var node = Show(Kit.RewardIcon("Reward").Bind(out RewardIcon reward));
        var amount = node.Child("Amount")!.Require<Text>();
        reward.SetData((int)ItemType.Item, 2, 0, true, "#ff0000");
        // The second colour cannot be parsed, so the red of the first call stays, while the amount
        // still changes to -3.
        reward.SetData((int)ItemType.Item, 2, -3, true, "crimsonish");
        Assert.Equal(("×-3", new Color(1, 0, 0)), (amount.Value, amount.Color));
        Assert.DoesNotContain("reward_received", Pictures(node));

        reward.GetSequence(3);
        reward.ShowGetAnimation();
        Run(0.5f);
        // After half a second the amount is turned over and so mirrored at -1; at 0.7 seconds in
        // all it is back at full scale, and so is the stamp.
        Assert.Equal(-1, amount.Node.Scale.X);
        Run(0.2f);
        Assert.Equal((Vector2.One, Vector2.One), (amount.Node.Scale, node.Child("Received")!.Scale));

        node.SetActive(false);
        // A hidden reward has no sequence to give, so callers must be ready for null.
        Assert.Null(reward.GetSequence(0));
    }

    /// <summary>
    /// The letters shrink with the icon, 20 × 0.8 = 16, until they reach a floor: at 0.6 they would
    /// be 12 but are held at 15. The last row repeats this on a screen of another shape.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, 1, 20)]
    [InlineData(1136, 640, 0.8f, 16)]
    [InlineData(1136, 640, 0.6f, 15)]
    [InlineData(1024, 768, 0.6f, 15)]
    public void ACornerLabelStaysLegibleHoweverSmallItsIconIsDrawn(int width, int height, float scale, float letters)
    {
        Screen.Resize(width, height);
        var shelf = Show(Ui.Row("Shelf", 8,
                Kit.RewardIcon("Reward", 64).Bind(out RewardIcon reward),
                Kit.UnitIcon("Unit", 96, Kit.CornerLabel("Level", "Lv.50", 96)))
            .Scaled(scale));
        reward.SetData((int)ItemType.Item, 2, 5);
        Step(2);

        // Texts without a value are left out, so the two corner labels alone are measured.
        var labels = shelf.GetAllInChildren<Text>().Where(text => text.Value != "").ToList();
        Assert.Equal(["×5", "Lv.50"], labels.Select(text => text.Value));
        Assert.All(labels, text => Assert.Equal(letters, MathF.Round(Visibility.LetterSize(text), 1)));
    }

    [Theory]
    [InlineData(96)]
    [InlineData(104)]
    [InlineData(112)]
    public void AHundredthLevelFitsBesideTheFourStarsOfAnIconOfAnySide(float size)
    {
        Show(Kit.UnitIcon("Unit", size, Kit.LevelLabel("Level", size).Bind(out Text level)).Bind(out CharaIcon icon));
        icon.SetData(UnitData.GetAlly(Seldi), iShowDetail: false);
        // The text is written straight into the label after SetData, so the width of three digits
        // is tested without a unit of that level.
        level.Value = "Lv.100";
        Step(2);

        AssertLegibleBesideTheStars(level, icon.Node);
    }

    /// <summary>
    /// Amounts from a thousand up get a comma, 1500 becoming "+1,500", while 80 stays as it is. The
    /// levels cover one, two and three digits.
    /// </summary>
    [Theory]
    [InlineData(9, 80, "+80")]
    [InlineData(75, 1500, "+1,500")]
    [InlineData(100, 1800, "+1,800")]
    public void AResultIconShowsItsLevelBesideTheStarsAndItsExperienceGrouped(int level, int experience, string gained)
    {
        // The unit's level is put into the shared UnitList to agree with the result below, whose
        // BeforeLevel equals its Level, so no level is gained.
        Domain.User.UnitList.Instance.ReflectionResponseData([new() { UnitId = Seldi, Level = level }]);
        var icon = Template.Of<CharaExpIcon>().Instantiate<CharaExpIcon>(Show(Ui.Layer("Result")));
        icon.SetData(Seldi, experience, new() { UnitId = Seldi, BeforeLevel = level, Level = level });
        Step(2);

        // Keyed by node name, which throws if two texts of the icon share one.
        var texts = icon.Node.GetAllInChildren<Text>().ToDictionary(text => text.Node.Name);
        Assert.Equal(($"Lv.{level}", gained), (texts["Level"].Value, texts["Amount"].Value));
        AssertLegibleBesideTheStars(texts["Level"], icon.Node);
    }

    [Fact]
    public void EveryUnitIconWritesALevelOfThreeDigitsAlikeAndClearOfHerEyesAndStars()
    {
        // The layouts are found by building every registered template and looking for a level
        // plate, so a new icon with a plate is tested without being listed here.
        var layouts = (
            from path in Templates.Paths.Order(StringComparer.Ordinal)
            where Templates.Require(path).Build().Descendant(LevelPlate) is not null
            select path).ToList();
        // The three known layouts must be among those found; otherwise a search that came back
        // empty would let the loop below pass without a check.
        Assert.Superset(
            new HashSet<string>([PvPCharaIcons.CharaLevelIconPath, "Prefabs/Modal/ModalBattleStartConfirm", Team.UI.UnitListElement.TemplatePath]),
            layouts.ToHashSet());

        // Each icon is shown with what holds it and its plate, away from the rest of its screen.
        foreach (var path in layouts)
        {
            var level = Templates.Require(path).Build().Descendant(LevelPlate)!.GetAllInChildren<Text>(includeInactive: true).Single();
            var holder = HolderOf(level.Node);
            holder.Spawn(Show(Ui.Layer("List")));
            var icon = holder.GetAllInChildren<CharaIcon>(includeInactive: true).First();
            icon.SetCharaIcon(Seldi);
            Kit.ShowLevel(level, 100);
            // The stars, the frame and the letters are measured after the portrait has come and
            // two steps have laid the icon out.
            RunUntil(() => Pictures(icon.Node).Contains("icon_chara_101003"));
            Step(2);

            Assert.Equal("Lv.100", level.Value);
            AssertLegibleBesideTheStars(level, icon.Node);
            var frame = icon.Node.GetAllInChildren<Image>().Single(image => image.Sprite?.Name == "common_charIcon_frame_Star_04").Node.WorldRect;
            // For a frame of 100 by 100 at the origin the eyes span 15 to 85 across and 22 to 58
            // upwards.
            var eyes = new Rect(frame.X + (frame.Width * EyesLeft), frame.Y + (frame.Height * EyesLow), frame.Width * (1 - (2 * EyesLeft)), frame.Height * (EyesHigh - EyesLow));
            Assert.False(LettersOf(level).Overlaps(eyes), $"{path}: {LettersOf(level)} covers the eyes at {eyes}");
            holder.DestroyImmediate();
        }
    }

    [Fact]
    public void AUnitListSortedByLevelWritesItOnTheIconsLevelPlate()
    {
        var cell = Template.Of<Team.UI.UnitListElement>().Instantiate<Team.UI.UnitListElement>(Show(Ui.Layer("List")));
        cell.ShowCharaIcon(UnitData.GetAlly(Seldi), Team.SortType.レベル, isSelected: false, slotNo: 0);
        Step(2);

        Assert.Equal(Kit.LevelText(UnitData.GetAlly(Seldi).Level), LevelOf(cell.TeamCharaIcon.charaIcon).Value);
        Assert.False(cell.Node.Descendant("Status")!.ActiveInHierarchy);

        // The same cell is shown again under another sort, so the two displays must change places:
        // Status appears and the level goes.
        cell.ShowCharaIcon(UnitData.GetAlly(Seldi), Team.SortType.体力, isSelected: false, slotNo: 0);
        Step(2);
        Assert.True(cell.Node.Descendant("Status")!.ActiveInHierarchy);
        Assert.False(LevelOf(cell.TeamCharaIcon.charaIcon).Node.ActiveInHierarchy);
    }

    private const string LevelPlate = "LevelPlate";

    // The nearest node around a level plate that holds its unit icon too.
    private static Node HolderOf(Node node) =>
        node.GetAllInChildren<CharaIcon>(includeInactive: true).Any() ? node : HolderOf(node.Parent!);

    /// <summary>
    /// Hidden texts are searched too, since a test asks whether the level is inactive. Single fails
    /// unless the plate holds exactly one text.
    /// </summary>
    private static Text LevelOf(CharaIcon icon) => icon.Node.Descendant(LevelPlate)!.GetAllInChildren<Text>(includeInactive: true).Single();

    [Fact]
    public void AnEnemysOffsetIsAppliedOnceHoweverOftenItsPortraitIsRefreshed()
    {
        var (boss, parent) = (UnitEnemies.Get(Boss)!, Show(Ui.Layer("List")));
        var portrait = PortraitIcon.Create(boss, parent);
        var picture = portrait.Node.Child("Art/UnitImage")!;
        RunUntil(() => Pictures(picture).Contains("chara_209002_1"));
        // Taken once the portrait is there and before the offset changes, as the base to which it
        // is added.
        var laidOut = picture.AnchoredPosition;

        (boss.IconPosX, boss.IconPosY) = (10, -6);
        portrait.UpdateStatus();
        // The repeat is the point of the test: an offset added at each refresh would end at (20,
        // -12) instead of (10, -6).
        portrait.UpdateStatus();
        Step(2);

        Assert.Equal(laidOut + new Vector2(10, -6), picture.AnchoredPosition);
        Assert.True(picture.WorldRect.Width < portrait.Node.WorldRect.Width);
        Assert.Equal(["race_icon_7", "race_icon_10"], Pictures(portrait.Node.Child("Art/Races")!));
    }

    /// <summary>
    /// Works only for an icon of four stars, since Single throws when that star sprite is missing
    /// or appears twice.
    /// </summary>
    private static void AssertLegibleBesideTheStars(Text level, Node icon)
    {
        var stars = icon.GetAllInChildren<Image>().Single(image => image.Sprite?.Name == "common_charIcon_icon_Star_04").Node.WorldRect;
        var letters = LettersOf(level);
        Assert.False(level.Overflows);
        Assert.True(Visibility.LetterSize(level) >= Style.SmallestSize);
        Assert.False(letters.Overlaps(stars), $"{letters} covers the stars at {stars}");
    }

    /// <summary>
    /// Images that are disabled or have no sprite drop out. The names keep the order of the tree,
    /// on which the comparisons of whole lists depend.
    /// </summary>
    private static string[] Pictures(Node node) =>
        [.. node.GetAllInChildren<Image>().Where(image => image.Enabled).Select(image => image.Sprite?.Name).OfType<string>()];

    /// <summary>
    /// Spans from the caret before the first letter to the one after the last, so it measures the
    /// writing and not the wider box of the label. World coordinates make it comparable with
    /// WorldRect.
    /// </summary>
    private static Rect LettersOf(Text text) =>
        Rect.FromCorners(text.CaretAt(0).Min, text.CaretAt(text.Value.Length).Max).Transformed(text.Node.WorldMatrix);
}
