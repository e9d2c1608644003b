/*
 * Shows what a roll gave and leads on to the next step. Init has to come first: it clears the last
 * results, builds the balls and locks the buttons. ShowResult then starts ShowBall, which opens
 * one ball at a time, waits for its callback and any over-limit window, and unlocks the buttons at
 * the end. From there OK returns to the gacha scene, while rolling again passes new roll data to
 * the action stored by Init.
 */
using Korvan.Domain.Purchasing;
using static Korvan.Api.Response.GachaRollApiResponse;

namespace Korvan;

/// <summary>The results of a roll: balls that open one after another, then the buttons that lead on.</summary>
public sealed partial class GachaResultManager : Component
{
    private const string _ballObjPath = GachaResultBall.TemplatePath;
    private const float FirstBallDelay = 0.5f;

    private readonly ShareController _share = new();
    private GachaSceneManager _gachaSceneManager = null!;
    private Node _againButton = null!;
    private Node _unitGroup = null!;
    private Node _halos = null!;
    private Node _buttons = null!;
    private Image _afterglow = null!;
    private Text _getPrizeCount = null!;
    private GachaResultBall[] _resultBalls = [];
    private int _outPerRoll;
    private Action<GachaRollData>? _rollAction;
    private GachaRollApiResponseMoreGachaInfo? _moreGachaInfo;
    /// <summary>
    /// The key last reported by a ball through its voice callback; it is empty until the first
    /// report.
    /// </summary>
    private string _playingVoiceKey = "";

    public static void EndGachaBgm() => SoundManager.Instance.SoundBgm.PlayBgm(SoundManager.BGM.Map);

    public void Init(
        GachaEffectData[] iResult, GachaRollApiResponseMoreGachaInfo? iMoreGachaInfo, int iOutPerRoll, Action<GachaRollData> iRollAction)
    {
        Node.SetActive(true);
        _unitGroup.DestroyChildren();
        _halos.DestroyChildren();
        CreateBall(iResult);
        (_moreGachaInfo, _outPerRoll, _rollAction) = (iMoreGachaInfo, iOutPerRoll, iRollAction);
        _againButton.SetActive(iMoreGachaInfo is { IsRollable: true });
        // The total adds up the tokens of all results, so two results with 50 each and the rest
        // with none show as 100.
        _getPrizeCount.Value = $"<size=20>×</size>{iResult.Sum(result => result.Data.PrizeToken).ToStringComma()}";
        SetFinished(false);
    }

    public void ShowResult() => StartRoutine(ShowBall());

    private void CreateBall(GachaEffectData[] iResult)
    {
        // Ten results make two rows of five and eleven make six above five; any other number fills
        // the upper row with up to six first.
        var upperLineLength = iResult.Length switch { 1 => 1, 10 => 5, _ => 6 };
        var template = Templates.Require(_ballObjPath);
        var upper = AddLine();
        // When one row holds everything, lower is that same row, so no empty second row is added
        // to the column.
        var lower = iResult.Length > upperLineLength ? AddLine() : upper;
        // The halos are scaled along with the balls, so that the light still fits a single
        // enlarged ball.
        _unitGroup.Scale = _halos.Scale = new Vector2(iResult.Length == 1 ? SingleScale : 1);
        _resultBalls = [.. iResult.Select((_, index) => template.Instantiate<GachaResultBall>(index < upperLineLength ? upper : lower))];
        foreach (var (ball, result) in _resultBalls.Zip(iResult))
        {
            ball.SetupResult(result, _halos);
        }

        // This extra ball never gets a result, so it must stay out of _resultBalls, which ShowBall
        // opens one by one.
        if (iResult.Length == 11)
        {
            template.Instantiate<GachaResultBall>(lower).EmptyIcon();
        }
    }

    private IEnumerator ShowBall()
    {
        _afterglow.Color = Color.White;
        _afterglow.TweenFade(0, FirstBallDelay);
        yield return Wait.Seconds(FirstBallDelay);
        foreach (var ball in _resultBalls)
        {
            // Silences the voice of the ball before, which may still be playing when the next one
            // opens.
            StopVoice();
            var isShown = false;
            ball.ShowUnit(() => isShown = true, key => _playingVoiceKey = key);
            // A ball calls back after its icon has flipped, but for a new unit it hands the
            // callback to the detail window, so the wait then lasts until that window calls it.
            yield return Wait.Until(() => isShown);
            if (ball is { IsOverLimit: true, IsKnownUnit: true })
            {
                // Shows the step just gained: a count of 3 plays the change from 2 to 3.
                var window = ModalOverLimitEffect.Open(ball.UnitId, ball.OverLimitCount - 1, ball.OverLimitCount, autoPlay: true);
                yield return Wait.While(() => window.IsAlive());
            }
        }

        SetFinished(true);
    }

    private void StopVoice()
    {
        if (_playingVoiceKey != "")
        {
            // The key is a path, but Stop is given only its last segment.
            SoundManager.Instance.SoundVoice.Stop(Path.GetFileName(_playingVoiceKey));
        }
    }

    /// <summary>
    /// Inactive buttons are included, so a hidden one does not keep a stale state from an earlier
    /// roll.
    /// </summary>
    private void SetFinished(bool isFinished) =>
        _buttons.GetAllInChildren<Button>(includeInactive: true).ForEach(button => button.Interactable = isFinished);

    private void OnClickShare()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        _share.Share([_buttons], GameStrings.GetString(GameStrings.Key.ShareGacha));
    }

    private void OnClickOk()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        Node.SetActive(false);
        _gachaSceneManager.Init();
        EndGachaBgm();
    }

    private static void OnClickFormation()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Team);
        EndGachaBgm();
    }

    private void OnClickAgain()
    {
        // Cannot be null here, because Init shows this button only when there is a rollable offer.
        var more = _moreGachaInfo!;
        var again = new GachaRollData(more.GachaShopItemId, more.GachaId, (CostType)more.CostType, more.CostAmount, _outPerRoll);
        ModalGachaConfirm.OpenOnce(new GachaConfirmParam(again, more.OutPerRollLabel, roll =>
        {
            // The music stops only once the roll is confirmed, so backing out of the window leaves
            // it playing.
            SoundManager.Instance.SoundBgm.StopBgm();
            _rollAction?.Invoke(roll);
        }));
    }
}
