/*
 * Turns chosen experience items into a level preview and, once confirmed, into a real level-up.
 * Each change of an amount runs UpdateExp, which feeds the sum to UnitExpCalculator and passes the
 * resulting level to the shared data, so the figures beside the tab follow. OnTouchDecideButton
 * sends the amounts, and PlayGlowUpResult takes over the answer, plays the windows one after
 * another and clears the rows. Initialize must come first, since everything else needs its data
 * and calculator.
 */
using Korvan.Api;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;
using static Korvan.Api.Response.GrowUseExpItemApiResponse;

namespace Korvan.Team.UI;

/// <summary>The enhancement tab on which experience items are chosen, previewed and used.</summary>
public sealed partial class CharaLevelupPanel : Component
{
    private ExpItemCell[] _expItemCells = [];
    private Text _totalExpText = null!;
    private Text _remainingCaption = null!;
    private Text _remainingExpText = null!;
    private Text _levelCapText = null!;
    private Button _decideButton = null!;
    private Button _resetButton = null!;
    private Button _autoButton = null!;
    private Slider _expGaugeSlider = null!;
    private Image _successImage = null!;
    private Animator _successAnimation = null!;
    private CharaEnhancementParameterPanelData m_parameterPanelData = null!;

    public UnitExpCalculator UnitExpCalculator { get; } = new();

    /// <summary>Reads the unit afresh and sets every amount to 0.</summary>
    public void Initialize(CharaEnhancementParameterPanelData iParameterPanelData)
    {
        m_parameterPanelData = iParameterPanelData;
        ReadUnit();
        var items = ExpItems.GetDataList(iParameterPanelData.BattleStyle);
        foreach (var (index, cell) in _expItemCells.Index())
        {
            // With two items, rows 1 and 2 are set up and row 3 is hidden without being
            // initialized.
            cell.Node.SetActive(index < items.Count);
            if (index < items.Count)
            {
                cell.Initialize(items[index].ExpItemId, UpdateExp);
            }
        }

        // Sets the gauge and the buttons even when there is no item, and so no row that could
        // report a change.
        UpdateExp();
    }

    public void Reset() => Array.ForEach(_expItemCells, cell => cell.Reset());

    public void OnTouchResetButton()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        Reset();
    }

    /// <summary>Aims at the level cap, using each item only when those above it have run out.</summary>
    public void OnTouchAutoButton()
    {
        // Clears the amounts first, so the missing experience is counted from the unit as she
        // stands.
        OnTouchResetButton();
        foreach (var cell in _expItemCells)
        {
            // Each amount set here runs UpdateExp through the row's callback, which lowers the
            // remainder before the next row is asked. If 1,000 is missing and the first row adds
            // 600, the second row is asked for 400.
            cell.SetUseAmount(cell.PiecesFor(UnitExpCalculator.MaxAfterLevelRemainingExp));
        }
    }

    public void OnTouchDecideButton()
    {
        if (!_decideButton.Enabled)
        {
            return;
        }

        // Locks out a second tap while the request is under way, which would send the same items
        // again. Interactable could not do this, since UpdateExp sets it by the chosen sum.
        // PlayGlowUpResult enables the button again.
        _decideButton.Enabled = false;
        SoundManager.PlaySe(SoundManager.SE.YesOk);
        APIConnector.Instance.ShowLoadingPanel();
        // UseItem holds pairs of item id and amount, such as "1:20,2:0,3:5"; unused items go along
        // with 0.
        var form = new Dictionary<string, string> { ["UnitId"] = $"{m_parameterPanelData.UnitId}", ["UseItem"] = GetUseExpItemString() };
        GrowApi.connectUseExpItem(form, response => StartRoutine(PlayGlowUpResult(response)));
    }

    private static void KeepSkills(ResultSkills? skills)
    {
        UnitActiveSkillList.Instance.ReflectionResponseData(skills?.ActiveSkill);
        UnitPassiveSkillList.Instance.ReflectionResponseData(skills?.PassiveSkill1);
        UnitPassiveSkillList.Instance.ReflectionResponseData(skills?.PassiveSkill2);
        UnitPassiveSkillList.Instance.ReflectionResponseData(skills?.PassiveSkill3);
    }

    // Every row is sent, hidden ones too; of two rows with one item, the later one's amount counts.
    private string GetUseExpItemString() =>
        string.Join(",", _expItemCells.GroupBy(cell => cell.ExpItemId).Select(rows => $"{rows.Key}:{rows.Last().UseAmount}"));

    /// <summary>
    /// Expects the unit to be in the user's list. It runs again after each growth, so that the next
    /// preview starts from the new level and experience.
    /// </summary>
    private void ReadUnit()
    {
        var unit = UnitList.Instance.GetUnit(m_parameterPanelData.UnitId)!;
        UnitExpCalculator.Initialize(unit.UnitId, unit.Level, unit.TotalExp, unit.OverLimit);
        _levelCapText.Value = $"レベル上限 {UnitExpCalculator.MaxLevel}";
    }

    private void UpdateExp()
    {
        var added = (uint)_expItemCells.Sum(cell => cell.TotalExp);
        // Has to precede the lines below, which read their results from the calculator.
        UnitExpCalculator.SetAddExp(added);
        m_parameterPanelData.SetAfterParameter(UnitExpCalculator.AfterLevel);
        _totalExpText.Value = "+" + added.ToStringComma();
        (_remainingCaption.Value, _remainingExpText.Value) = UnitExpCalculator.IsMaxAfterLevel
            ? ("レベル上限に到達", "")
            : ("次のレベルまで", "あと" + UnitExpCalculator.NextAfterLevelRemainingExp.ToStringComma());
        _expGaugeSlider.Value = UnitExpCalculator.AfterLevelExpProgress;
        // The room left under the cap shrinks with each item chosen in any row, so all rows get a
        // new maximum on every change.
        Array.ForEach(_expItemCells, cell => cell.SetUseAmountMax(UnitExpCalculator.MaxAfterLevelRemainingExp));
        _decideButton.Interactable = added > 0;

        // Nothing more can be given to a unit that has already reached her cap.
        var growing = UnitExpCalculator.NowLevel < UnitExpCalculator.MaxLevel;
        Array.ForEach(_expItemCells, cell => cell.Interactable = growing);
        (_resetButton.Interactable, _autoButton.Interactable) = (growing, growing);
    }

    private IEnumerator PlayGlowUpResult(ResponseData response)
    {
        // The old level is kept here because SetNowParameter overwrites it below, and the
        // comparison and the level-up window both need it.
        var (result, before) = (response.ResultUnit, m_parameterPanelData.NowLevel);
        KeepSkills(result.Skills);
        ShowStamp(result.SuccessResult);
        m_parameterPanelData.SetNowParameter(result.Level);
        // Makes both levels equal again, so the parameter panel goes from the pairs back to plain
        // figures.
        m_parameterPanelData.SetAfterParameter(result.Level);
        // Comes before Reset, whose row callbacks run UpdateExp; otherwise the preview would be
        // worked out from the former level.
        ReadUnit();
        // Items can add experience without reaching a level. Then there is just the stamp, with no
        // window and no log entry.
        if (before < result.Level)
        {
            AnalyticsLogsSender.UnitLevelUp(result.UnitId, result.Level);
            yield return KeepStampAbove(ModalLevelUpEffect.Open(result.UnitId, before, result.Level));
        }

        Reset();
        _decideButton.Enabled = true;
        foreach (var skill in response.UnlockSkills ?? [])
        {
            // Each window is waited for before the next one opens, so several unlocked skills are
            // shown in turn.
            yield return KeepStampAbove(SkillReleasePlayer.Instance.Play(skill));
        }
    }

    private void ShowStamp(int successResult)
    {
        // The result's number selects the picture: 2 loads character_img_success_2.
        _successImage.Sprite = SpriteManager.GetSprite(SpriteManager.Atlas.Chara, $"character_img_success_{successResult}");
        _successImage.SetNativeSize();
        // The clip switches the node off at its end, so it must be active again before the
        // restart.
        _successAnimation.Node.SetActive(true);
        _successAnimation.Restart();
    }

    /// <summary>Waits for a window to go, with the stamp lifted over it meanwhile.</summary>
    private IEnumerator KeepStampAbove(ModalBase? window)
    {
        // With no window to wait for, the stamp stays where it is and the caller goes straight on.
        if (window is null)
        {
            yield break;
        }

        var stamp = _successAnimation.Node;
        // The window would cover the stamp if it stayed inside the panel. keepWorld holds it at
        // the same place on the screen while its parent changes.
        stamp.SetParent(ModalBase.GetModalCanvas(), keepWorld: true);
        yield return Wait.While(() => window.IsAlive());
        // Gives the stamp back to the panel, so that it belongs to this tab again and can be
        // lifted for the next window.
        stamp.SetParent(Node, keepWorld: true);
    }
}
