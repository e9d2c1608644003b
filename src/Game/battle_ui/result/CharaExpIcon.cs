/*
 * Builds result icons for a team and plays their experience and level-up effects. ShowTeam copies
 * the template, folds each experience block with Init and fills it through SetData, which also
 * records whether the unit gained a level. GrowTogether later merges the sequences of the icons,
 * and each sequence starts the level-up effects as its block opens. SetData must therefore run
 * before the sequence plays, since IsLevelup is read only then.
 */
using Korvan.App;
using Korvan.Chara;
using Korvan.Common.UI;
using Korvan.Lumagen;
using static Korvan.Api.Response.BattleApiResponse;

namespace Korvan.Common.Icon;

/// <summary>A unit on a result window, with her experience gauge and, after a level-up, a turning glow.</summary>
public sealed class CharaExpIcon : CharaIcon
{
    private const float PortraitScale = 0.77f;
    private const float GaugeWidth = 94;

    // The portrait sits high enough for its level plate to hang between it and the experience.
    private const float FaceY = 30;
    /// <summary>
    /// The side of the portrait after scaling, 132 * 0.77 or about 102. The level plate lies
    /// outside the scaled node and uses this size to match it.
    /// </summary>
    private const float FaceSide = 132 * PortraitScale;
    private const float GrowSeconds = 0.15f;
    /// <summary>
    /// A finite stand for endless: at 2 seconds a turn, 100,000 turns last more than two days.
    /// </summary>
    private const int Endlessly = 100_000;
    private const Ease _AnimationCurve = Ease.OutBack;

    private Node _CharaIconTrans = null!;
    private Text _level = null!;
    private Image _ExpGauge = null!;
    private Text _ExpAmount = null!;
    private Node _ExpParent = null!;
    private Node _ExpGaugeEffect = null!;
    private IAnimation _LevelupTextAnimation = null!;
    private Image _backImage = null!;
    private Node _wheel = null!;
    private Tolm.ButtonExtension _longTapButton = null!;

    public bool IsLevelup { get; private set; }

    /// <summary>
    /// Copies <paramref name="source"/> under <paramref name="parent"/> for each unit of the team, from the first slot to the fifth,
    /// and adds each icon to <paramref name="icons"/> and its slot to <paramref name="slots"/>.
    /// </summary>
    public static void ShowTeam(Template source, Node parent, BattleApiResponseTeam team, int experience,
        List<CharaExpIcon> icons, List<BattleApiResponseTeamSlot> slots)
    {
        BattleApiResponseTeamSlot?[] all = [team.Slot1, team.Slot2, team.Slot3, team.Slot4, team.Slot5];
        // Null slots and slots with unit 0 are skipped. Icon and slot are added in pairs, so lists
        // that start out equally long keep matching indexes.
        foreach (var slot in all.OfType<BattleApiResponseTeamSlot>().Where(slot => slot.UnitId != 0))
        {
            var icon = source.Instantiate<CharaExpIcon>(parent);
            icon.Init();
            icon.SetData(slot.UnitId, experience, slot);
            icons.Add(icon);
            slots.Add(slot);
        }
    }

    /// <summary>The experience blocks of all the icons opening together, their level-up glows with them.</summary>
    public static Sequence GrowTogether(IEnumerable<CharaExpIcon> icons)
    {
        var all = new Sequence();
        foreach (var growth in icons.Select(icon => icon.GetSequence()).OfType<Sequence>())
        {
            // Inserting at 0 makes the blocks open side by side, where appending would play them
            // one after another.
            all.Insert(0, growth);
        }

        return all;
    }

    /// <summary>Folds the experience block away until <see cref="GetSequence"/> opens it.</summary>
    public void Init() => _ExpParent.Scale = new Vector2(1, 0);

    public void SetData(int iUnitId, int iAcquireExperience, BattleApiResponseTeamSlot iResTeamSlot)
    {
        // A unit missing from the user's list turns the icon empty and returns early, before
        // IsLevelup is set or a level-up is logged.
        if (Domain.User.UnitList.Instance.GetUnit(iUnitId) is not { } unit)
        {
            SetEmptyData();
            return;
        }

        SetData(new UnitData(unit), iShowDetail: false);
        Kit.ShowLevel(_level, unit.Level);
        _ExpGauge.FillAmount = unit.GetExpGaugeRate();
        // Puts the marker at the end of the fill, measured from the middle of the gauge: a fill of
        // 0.75 gives 94 * 0.25 = 23.5, and an empty gauge gives -47.
        _ExpGaugeEffect.At(GaugeWidth * (_ExpGauge.FillAmount - 0.5f), 0);
        _ExpAmount.Value = $"+{iAcquireExperience.ToStringComma()}";
        // Compares the levels in the server's answer, as the unit itself holds just one level. The
        // log is sent from here, so filling the same icon twice would report the level-up twice.
        IsLevelup = iResTeamSlot.BeforeLevel < iResTeamSlot.Level;
        if (IsLevelup)
        {
            AnalyticsLogsSender.UnitLevelUp(iUnitId, iResTeamSlot.Level);
        }
    }

    public override void SetEmptyData()
    {
        base.SetEmptyData();
        // The parent is the track, so hiding it takes both the gauge and its marker away.
        _ExpGauge.Node.Parent!.SetActive(false);
        _ExpAmount.Node.SetActive(false);
    }

    /// <summary>
    /// An inactive icon has no sequence, and GrowTogether leaves out the null. The level-up call
    /// comes first, so its effects run while the block unfolds.
    /// </summary>
    public Sequence? GetSequence() => Node.ActiveSelf
        ? new Sequence().AppendCall(StartLevelupAnimation).Append(_ExpParent.TweenScaleY(1, GrowSeconds).WithEase(_AnimationCurve))
        : null;

    public void StartLevelupAnimation()
    {
        if (IsLevelup)
        {
            _LevelupTextAnimation.Play();
            _wheel.SetActive(true);
            StartBackImageAnimation();
        }
    }

    /// <summary>
    /// The glow is built with alpha 0, so it fades in over one second and starts to turn only when
    /// that is done.
    /// </summary>
    public void StartBackImageAnimation() =>
        _backImage.TweenFade(1, 1).OnComplete(() => _backImage.Node.TweenRotate(-360, 2).WithEase(Ease.Linear).Repeat(Endlessly));

    protected override void OnStart()
    {
        _CharaIconTrans.Scale = new Vector2(PortraitScale);
        _LevelupTextAnimation.Initialize();
        _longTapButton.onLongPress.Add(ShowDetail);
    }

    private void ShowDetail()
    {
        // An empty icon may hold no unit data, and a long press then does nothing.
        if (UnitData is not null)
        {
            ModalCharaDetail.Open(new ModalCharaDetailParam(UnitData));
        }
    }

    private Node Layout() =>
        Ui.Node("CharaExpIcon",
                Kit.Shape("Glow", "rays").Tint(Palette.Gold.WithAlpha(0)).Size(176).At(0, FaceY).Bind(out _backImage),
                LevelupEffectBack.BuildAround(LevelupEffectBack.Centre).At(0, FaceY).Inactive().Bind(out _wheel),
                Face(132).At(0, FaceY).AsButton<Tolm.ButtonExtension>().Bind(out _CharaIconTrans).Bind(out _longTapButton),
                Ui.Node("Levelled", Kit.LevelLabel("Level", FaceSide).Bind(out _level)).Size(FaceSide).At(0, FaceY),
                Ui.Node("Exp",
                    Kit.Shape("Track", "gauge_track",
                        Kit.Shape("Gauge", "gauge_fill").Tint(Palette.Green).Size(GaugeWidth, 10).Filled().Bind(out _ExpGauge),
                        Kit.Shape("Marker", "sparkle").Size(22).Bind(out _ExpGaugeEffect)).Size(GaugeWidth + 6, 16).At(0, 13),
                    Kit.Label("Amount", "", Style.Accent).FontSize(20).At(0, -9).Bind(out _ExpAmount))
                    .Size(104, 44).At(0, FaceY - 94).Bind(out _ExpParent),
                AeAnimationScenelet.Build("Levelup", LevelupText.BuildAround(LevelupText.Centre)).Scaled(0.8f).At(0, FaceY + 40)
                    .Bind(out _LevelupTextAnimation))
            .Size(120, 176);
}
