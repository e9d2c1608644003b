/*
 * Checks the windows that show a unit: list, detail, enhancement, skill release and motion
 * preview. The constructor logs in against the local server, and a test then puts its state in
 * place through Driver or by writing to the game's singletons and master data. It does so before
 * opening the window, which reads that state. Results are read back from the node tree, by
 * scripted Play steps or by asserts on named texts and cells.
 */
using Korvan.Chara;
using Korvan.Chara.UI;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;
using Korvan.Modal;
using Korvan.Team.UI;

namespace Korvan.Tests;

using SkillSlots = Domain.MasterModel.UnitSkills;

public sealed class UnitWindowTests : GameFixture
{
    private const int Seldi = 101001;
    private const int Maribel = 110001;

    public UnitWindowTests() : base(server: true) => LogIn();

    /// <summary>
    /// Looked up on each access, so a test that writes to it changes the table row that the windows
    /// read, not a private copy.
    /// </summary>
    private static SkillSlots.Data SeldisSkills => SkillSlots.GetInstance().GetData(Seldi)!;

    private static string TextOf(string path) => Node.Find(path)!.Require<Text>().Value;

    [Fact]
    public void AUnitAtHerLevelCapSaysSoAndOffersNoItems()
    {
        // Thirty items are in stock before the cap is reached, so the disabled buttons below can't
        // be put down to having nothing to use.
        Driver.Grant(Items.ItemType.ExpGrow, 1, 30);
        Driver.CallDebugApi("AddUnitExp", ("UnitId", Seldi), ("Exp", 9_999_999));
        Play("""
            go Team
            tap ButtonUnitList
            tap CharaIcon101001
            expect-text Experience/Figures "レベル上限に到達"
            expect-disabled MaxButton
            expect-disabled PlusButton
            expect-disabled AutoButton
            expect-disabled ResetButton
            """);
        Assert.DoesNotContain(Texts, text => text.StartsWith("あと"));
    }

    [Fact]
    public void TheSkillAndRankTabsWriteNeededAndHeldMaterialsAlike()
    {
        // Four digits, so that the thousands separator must show: 1090 becomes "(1,090)".
        SkillGrowItem.Instance.UseSkillGrowItemHaveAmount[1] = 1090;
        var layer = Show(Ui.Layer("Tabs"));
        var level = Template.Of<SkillLevelupItemCell>().Instantiate<SkillLevelupItemCell>(layer);
        var rank = Template.Of<SkillRankupItemCell>().Instantiate<SkillRankupItemCell>(layer);
        level.Initialize(new SkillLevelUpResourceData(1, 3));
        rank.Initialize(3);

        // Gives the needed amount and then the held one; Single makes a cell with a missing or
        // doubled text fail here.
        string[] Amounts(Component cell) => [.. new[] { "NeedAmount", "HaveAmount" }.Select(name => cell.Node.GetAllInChildren<Text>().Single(text => text.Node.Name == name).Value)];
        Assert.Equal(["×3", "(1,090)"], Amounts(level));
        Assert.Equal(Amounts(level), Amounts(rank));
    }

    [Fact]
    public void AnEmptyPassiveSlotReadsNoneInTheDetailAndOnItsTab()
    {
        // Id 0 stands for a slot without a skill. It must read なし, unlike slot 1, which has a
        // skill that is still locked and reads 未開放.
        SeldisSkills.PassiveSkillId3 = 0;

        ModalCharaDetail.Open(new ModalCharaDetailParam(UnitData.GetAlly(Seldi)));
        Play("expect-text PassiveSkill3/SkillName なし\nexpect-text PassiveSkill1 未開放\ntap ModalCharaDetail/ButtonClose");

        Enhance();
        Play("tap TabSkill\ntap TabPassive3\nexpect-text SkillName なし\ngone DecideButton");
    }

    [Fact]
    public void ADrawnUnitGreetsAndReportsItsCloseOnce()
    {
        var (voice, closes) = ("", 0);
        var window = ModalCharaDetail.Open(new ModalCharaDetailGachaParam(UnitData.GetAlly(Maribel), true, () => closes++, v => voice = v));
        // Adds 100 so that the total tells the callbacks apart: 1 means that the parameter's
        // callback ran once and this one did not, 2 that the former ran twice.
        window.CloseAction = () => closes += 100;
        Run(1);

        // Counted after the window has had its second to open, so a sound effect played by either
        // Close would raise it.
        var played = SoundManager.EffectsPlayed;
        window.Close();
        window.Close();
        Run(1);

        Assert.StartsWith("Sounds/Voices/", voice);
        Assert.Equal((1, played, false), (closes, SoundManager.EffectsPlayed, window.IsAlive()));
    }

    [Theory]
    [InlineData(false, "レベルを5にする", "1/5")]
    [InlineData(true, "", "")]
    public void ALockedSkillShowsItsConditionWhenTheDetailHasArrived(bool detailFails, string condition, string progress)
    {
        if (detailFails)
        {
            Play("fault-code 100405 Unit/Detail");
        }

        Enhance();
        // The failed request puts up an error window, whose button has to be tapped before the
        // tabs can be used. The lock then shows with blank texts.
        if (detailFails)
        {
            Tap("ButtonOk");
        }

        Play("tap TabSkill\ntap TabPassive1\nwait States/Lock");

        Assert.Equal((condition, progress), (TextOf("Lock/Condition"), TextOf("Lock/Progress")));
    }

    [Fact]
    public void AMotionThatIsStillDownloadingAppearsWhenItArrives()
    {
        var preview = Show(Ui.Part<MotionPreview>()).Require<MotionPreview>();
        var image = preview.Node.GetInChildren<Image>()!;

        preview.ShowAttack(Maribel);
        Assert.Null(image.Sprite);

        // The two frames must appear in this order, the first within 0.9 seconds; the sprite was
        // still null right after the call.
        RunUntil(() => image.Sprite?.Name == $"chara_{Maribel}_3", limit: 0.9f);
        RunUntil(() => image.Sprite?.Name == $"chara_{Maribel}_4");
    }

    [Fact]
    public void UnlockWindowsComeOneAtATimeEvenForACharacterWithoutWords()
    {
        UnitSkillUnlockWords.GetInstance().DeleteData();
        int[] skillIds = [SeldisSkills.PassiveSkillId1, SeldisSkills.ActiveSkillId, SeldisSkills.PassiveSkillId2];

        SkillReleasePlayer.Instance.Play(skillIds.Select(id => new SkillReleasePlayer.UnlockSkill { UnitId = Seldi, SkillId = id }));

        // Skips the active skill at index 1: three skills are queued, but windows are expected for
        // the two passive ones. The wait after the loop proves that no third follows.
        foreach (var skillId in (int[])[skillIds[0], skillIds[2]])
        {
            Play($"wait \"{PassiveSkills.Get(skillId)!.Name}\"");
            Assert.Equal("", TextOf("CharaWord"));
            Tap("ModalSkillReleaseEffect/ButtonClose");
        }

        WaitUntilGone("ModalSkillReleaseEffect");
    }

    [Fact]
    public void TheAutomaticChoiceUsesSmallItemsFirstAndNoMoreThanTheCapNeeds()
    {
        Driver.Grant(Items.ItemType.ExpGrow, 1, 2);
        Driver.Grant(Items.ItemType.ExpGrow, 2, 9);
        Driver.Grant(Items.ItemType.ExpGrow, 3, 9);
        var unit = UnitList.Instance.GetUnit(Seldi)!;
        // Leaves the unit 1000 short of the cap. Level is a separate field, so it is worked out
        // again from the new total.
        unit.TotalExp = NeedLvUps.GetTotalExp(unit.UnitMasterData!.ExpTableId, unit.MaxLevel) - 1000;
        unit.Level = NeedLvUps.GetLevel(unit.UnitMasterData.ExpTableId, unit.TotalExp);
        Enhance();
        var cells = Node.FindComponent<CharaLevelupPanel>()!.Node.GetAllInChildren<ExpItemCell>();

        Play("tap AutoButton\ntap 'ExpItemCell 3/PlusButton'\nexpect-text Experience/Figures レベル上限に到達\nexpect-text Compare/After 40");
        // Two small and two middle items fill the gap, so the third cell's maximum falls to 0 and
        // the tap on its plus button adds nothing.
        Assert.Equal([(2, 2), (2, 2), (0, 0)], cells.Select(cell => (cell.UseAmount, cell.UseAmountMax)));

        Play("tap ResetButton\nexpect-disabled DecideButton\ngone Compare");
        // With nothing chosen, the maximum is bound by stock or by need: 2 small ones are held,
        // while 2 of the 9 middle ones or 1 of the 9 large ones would cover the 1000.
        Assert.Equal([(0, 2), (0, 2), (0, 1)], cells.Select(cell => (cell.UseAmount, cell.UseAmountMax)));
    }

    private static void Enhance() => ModalCharaEnhancement.Open(new ModalCharaEnhancement.Data(Seldi));
}
