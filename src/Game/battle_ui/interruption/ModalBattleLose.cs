/*
 * Lets the player continue a lost quest battle for gems or give it up. Yes runs through
 * TouchYesButton, which compares the gems held with the cost, asks for confirmation and reports a
 * continue to the server; the answer's callback resumes the battle. No runs through Close, which
 * reports the loss and then leads to quest selection. Both handlers check _isTapContinue before
 * they act.
 */
using Korvan.Api;
using Korvan.AppBattle;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;
using Korvan.Modal;

namespace Korvan;

using Key = GameStrings.Key;

/// <summary>After a lost quest battle: continue for gems, or give up.</summary>
public sealed class ModalBattleLose : ModalBase
{
    private const string NeedCostTextFormat = "虹宝玉{0}個でコンティニューしますか？";

    private Text _haveStoreCoinText = null!;
    private Text _needStoreCointText = null!;
    private Button _yesButton = null!;
    private Button _noButton = null!;
    private int _cost;
    private int _haveDiamond;
    /// <summary>
    /// Raised while the confirmation is open, and again by Continue and Close. While it is raised,
    /// TouchYesButton and Close return without acting.
    /// </summary>
    private bool _isTapContinue;

    /// <summary>
    /// The stage has to be set: the null-forgiving mark checks nothing at run time, and a null
    /// would fail where the analytics calls read its ids.
    /// </summary>
    private static Stages.Data Stage => BattleDataController.Instance.Stage!;

    public static void Open(Node? other = null) => OpenOnce<ModalBattleLose>(other: other)?.LoadData();

    public void LoadData()
    {
        // Read once on opening, so the offer, the check and the confirmation all use the same
        // price.
        _cost = LimitSettings.Get(LimitSettings.CONTINUE_DIAMOND);
        _needStoreCointText.Value = string.Format(NeedCostTextFormat, _cost.ToStringComma());
        ShowHeldDiamonds();
    }

    public void TouchYesButton()
    {
        if (_isTapContinue)
        {
            return;
        }

        // Holding exactly the cost is enough: at a cost of 5, 5 gems go on to the confirmation and
        // 4 lead to the purchase question. The flag is not raised yet, so Yes can be pressed again
        // after a purchase.
        if (_haveDiamond < _cost)
        {
            ShowDiamondNotEnoughModal();
            return;
        }

        _isTapContinue = true;
        // Answering no lowers the flag, which makes the offer available again.
        Ask(GameStrings.GetStringFormat(Key.ContinueConfirmMessage, _cost.ToStringComma(), _haveDiamond.ToStringComma()), onNo: () => _isTapContinue = false, onYes: () =>
        {
            ExcuteContinue();
            _isTapContinue = false;
        });
    }

    public void ShowDiamondNotEnoughModal() =>
        Ask(GameStrings.GetStringFormat(Key.FreeDiamondNotEnouthMessage, _cost.ToStringComma()), () => ModalDiamondPurchase.Open());

    public void ExcuteContinue()
    {
        APIConnector.Instance.ShowLoadingPanel();
        // Continue runs from the callback, so the battle stays stopped until the server has
        // answered.
        BattleApi.connectResult(Result(BattleApi.eResultType.Continue), _ => Continue(), iCheckMasterVersion: false);
    }

    public void Continue()
    {
        // The battle is running again, so the closing window must not take another answer.
        _isTapContinue = true;
        BattleSceneManager.Instance?.Continue();
        AnalyticsLogsSender.ContinueStage(Stage.EventId, Stage.StageId);
        SoundManager.PlaySe(SoundManager.SE.YesOk);
        // Close would not do here, since in this window it means giving up and would report a
        // loss.
        PlayCloseAnimation();
    }

    /// <summary>Gives up.</summary>
    public override void Close()
    {
        if (_isTapContinue)
        {
            return;
        }

        // Raised before the report is sent, so that a second press cannot send the loss twice.
        _isTapContinue = true;
        _noButton.Interactable = false;
        SendResult();
        base.Close();
    }

    public void SendResult()
    {
        APIConnector.Instance.ShowLoadingPanel();
        // The loss is logged and the scene left only on success; a request that gets stuck goes to
        // the title instead.
        BattleApi.connectResult(Result(BattleApi.eResultType.Lose), onStuck: APIError.GoToTitle, success: _ =>
        {
            AnalyticsLogsSender.LoseStage(Stage.EventId, Stage.StageId);
            SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.QuestSelect);
        });
    }

    protected override void OnCreated()
    {
        _yesButton.Clicked.Add(TouchYesButton);
        _noButton.Clicked.Add(Close);
    }

    protected override void OnUpdate()
    {
        // The wallet can change while the window is open, for instance through a purchase.
        // Comparing on each update keeps both the text and the check in TouchYesButton in step
        // with it.
        if (_haveDiamond != Wallet.Instance.Diamond)
        {
            ShowHeldDiamonds();
        }

        base.OnUpdate();
    }

    /// <summary>
    /// The elapsed time is read from the battle timer at the moment of the report, for a continue
    /// and a loss alike.
    /// </summary>
    private static BattleApi.ResultPostParam Result(BattleApi.eResultType type) =>
        new(Locator.Current.Resolve<IBattleTimer>().Times.ElapsedSeconds, type);

    private static void Ask(string question, Action onYes, Action? onNo = null) =>
        ModalSelectYesNo.Open(GameStrings.GetString(Key.ContinueConfirmTitle), question, onYes, onNo).isOnceExecuteYesAction = true;

    private void ShowHeldDiamonds()
    {
        _haveDiamond = Wallet.Instance.Diamond;
        _haveStoreCoinText.Value = GameStrings.GetStringFormat(Key.HavingDiamondCountTextFormat, _haveDiamond.ToStringComma());
    }

    [Template("Prefabs/Modal/" + nameof(ModalBattleLose))]
    private Node Layout() =>
        Kit.Window(new WindowSize(800, 384),
            Kit.TitleBar("クエスト失敗…"),
            Kit.Body(
                Ui.Row("Offer", Kit.Gap * 2,
                    Kit.Picture("Guide", SpriteManager.GetSprite(SpriteManager.Atlas.TutorialObject, "tutorial_character_4")).Size(208),
                    Ui.Column("Words", Kit.Gap * 2,
                        Kit.Label("Cost", "", Style.Message).Bind(out _needStoreCointText),
                        Ui.Text("Effect", "出撃ptが満タンになり、\n制限時間もはじめに戻ります。", Style.Caption),
                        Kit.Well("Held", MenuScreen.Emblem("diamond", 36), Kit.Label("Text").Bind(out _haveStoreCoinText))
                            .AsRow(Kit.Gap).Size(448, 56)))),
            Kit.ButtonRow(
                Kit.SecondaryButton("NoButton", "あきらめる").Bind(out _noButton),
                Kit.PrimaryButton("YesButton", "コンティニュー").Bind(out _yesButton))).KeepsBackKey();
}
