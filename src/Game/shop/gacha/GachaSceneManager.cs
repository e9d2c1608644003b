/*
 * Takes the player from the lineup through a roll to its results. Init requests the lineup, and
 * ShowLineup hands it to the banner list, whose selection comes back through OnClickBanner to fill
 * the info panel. A confirmed roll enters at ExecuteGacha; its answer goes through OnRolled to a
 * coroutine that fetches the units' pictures and voices before DrawResultProduct starts the
 * animation. The results receive ExecuteGacha as well, so a further roll takes the same path.
 * _rollData holds the current request throughout.
 */
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.CommonSceneManager;

namespace Korvan;

using Units = Domain.MasterModel.Units;

/// <summary>Runs the gacha scene: the lineup, a roll, the fetching of what it will show, its reveal and its results.</summary>
public sealed partial class GachaSceneManager : AbstractSceneManager
{
    private GachaMainInfoManager _gachaMainInfoManager = null!;
    private GachaBannerManager _gachaBannerManager = null!;
    private GachaResultManager _gachaResultManager = null!;
    private GachaAnimation _gachaAnimation = null!;
    private Node _hideImage = null!;
    private GachaApiResponse.GachaApiResponseData? _gachaApiResponseData;
    private GachaRollData _rollData = null!;
    /// <summary>
    /// Set when a roll succeeds and cleared by the next lineup answer, so the step-up window opens
    /// by itself only once per roll.
    /// </summary>
    private int? _justRolledId;

    /// <summary>Makes every result a promotion, to look at the effect.</summary>
    public bool ForceComback { get; set; }

    /// <summary>Asks for the lineup and shows its first gacha.</summary>
    public void Init()
    {
        APIConnector.Instance.ShowLoadingPanel();
        GachaApi.connectData(ShowLineup);
        PictureTutorialManager.DisplayTutorialAndSave(PictureTutorialManager.Timing.SceneGacha);
    }

    public void ExecuteGacha(GachaRollData iRollData)
    {
        // The cover goes up before the request and stays through the downloads. It is lifted by
        // the animation's second callback, or at once when the request fails.
        _hideImage.SetActive(true);
        APIConnector.Instance.ShowLoadingPanel();
        _rollData = iRollData;
        var form = new Dictionary<string, string>
        {
            ["GachaShopItemId"] = $"{iRollData.GachaShopItemId}",
            ["GachaId"] = $"{iRollData.GachaId}",
        };
        GachaApi.connectPlay(form, OnRolled, failed: () => _hideImage.SetActive(false));
    }

    protected override void OnStart()
    {
        Init();
        _gachaMainInfoManager.Init(ExecuteGacha);
    }

    /// <summary>
    /// Turns a callback loader into something a coroutine can wait on. If the callback comes at
    /// once, no frame is spent here; if it never comes, the wait never ends.
    /// </summary>
    private static IEnumerator Fetch(Action<Action> load)
    {
        var isDone = false;
        load(() => isDone = true);
        while (!isDone)
        {
            yield return null;
        }
    }

    /// <summary>
    /// A missing voice is logged and still counts as done, otherwise the roll would hang in Fetch.
    /// </summary>
    private static void FetchVoice(int unitId, Action done) => SoundManager.Instance.SoundVoice.DownloadGachaVoice(unitId, done, () =>
    {
        Log.Error($"対象のボイスがありません！{unitId}");
        done();
    });

    // The loaders never answer for a unit that the tables lack, and the roll has been paid for.
    private static bool IsKnown(int unitId)
    {
        if (Units.Get(unitId) is null)
        {
            Log.Error($"The drawn unit {unitId} is not in the master data.");
            return false;
        }

        return true;
    }

    private void ShowLineup(GachaApiResponse response)
    {
        // Must be stored before Setup, which selects the first banner and so calls OnClickBanner,
        // and through it FindGacha, before it returns.
        _gachaApiResponseData = response.Data;
        _gachaMainInfoManager.Node.SetActive(response.Data.ShopItem.Length > 0);
        _gachaBannerManager.Setup(response, OnClickBanner);
        if (FindGacha(_justRolledId) is { StepUpGachaSetting: { } steps } gacha)
        {
            ModalGachaStepUpDetail.Open(gacha.GachaShopItemId, steps, isPlayAnimation: true);
        }

        _justRolledId = null;
    }

    /// <summary>
    /// A null id matches no item, so the result is null when nothing has just been rolled.
    /// </summary>
    private GachaApiResponse.GachaApiResponseShopItem? FindGacha(int? id) =>
        _gachaApiResponseData?.ShopItem.FirstOrDefault(item => item.GachaShopItemId == id);

    private void OnClickBanner(int id) => _gachaMainInfoManager.UpdateGachaInfo(FindGacha(id)!);

    private void OnRolled(GachaRollApiResponse response)
    {
        AnalyticsLogsSender.GachaRoll(_rollData);
        _justRolledId = _rollData.GachaShopItemId;
        StartRoutine(DownloadDrawResultResources(response));
    }

    private IEnumerator DownloadDrawResultResources(GachaRollApiResponse iResponse)
    {
        // The request's own panel goes with its answer.
        APIConnector.Instance.ShowLoadingPanelForSecond();
        // Unknown units are left out of the downloads only; DrawResultProduct still shows their
        // results.
        var unitIds = iResponse.Data.GachaResults.Select(result => result.UnitId).Where(IsKnown).ToList();
        Action<int, Action>[] passes =
        [
            (id, done) => AsyncSpriteLoadHelper.AsyncGetCharaIconSprite(id, null, _ => done()),
            (id, done) => AsyncSpriteLoadHelper.AsyncGetCharaMotionSprite(id, SpriteManager.UnitMotion.Stand, iIsEnemy: false, _ => done()),
            (id, done) => AsyncSpriteLoadHelper.AsyncGetCharaBustUpSprite(id, null, _ => done()),
            FetchVoice,
        ];
        // Loads run strictly one after another, kind by kind: for units 5 and 7 first both icons,
        // then both standing sprites, both bust-ups and both voices. A unit drawn twice is
        // requested twice.
        foreach (var load in passes)
        {
            foreach (var id in unitIds)
            {
                yield return Fetch(done => load(id, done));
            }
        }

        APIConnector.Instance.DestroyLoadingPanelForSecond();
        DrawResultProduct(iResponse);
    }

    private void DrawResultProduct(GachaRollApiResponse iResponse)
    {
        // Keeps one record per result in the order of the answer. A unit missing from the tables
        // gets rarity 0 instead of stopping a paid roll.
        var records = Array.ConvertAll(iResponse.Data.GachaResults,
            result => new GachaEffectData(Units.Get(result.UnitId)?.Rare ?? 0, result));
        // The or only adds promotions: with ForceComback off, each record keeps its own value.
        records.ForEach(record => record.Promotion |= ForceComback);
        // The callbacks are handed over before the animation starts. The second lifts the cover
        // and fills the results, the first shows them.
        _gachaAnimation.Setup(FinishGachaAnimation, () =>
        {
            _hideImage.SetActive(false);
            _gachaResultManager.Init(records, iResponse.Data.MoreGachaInfo, _rollData.OutPerRoll, ExecuteGacha);
        });
        _gachaAnimation.PlayGachaStart(records);
        SoundManager.Instance.SoundVoice.PlaySystemVoice(SoundManager.SystemVoice.GachaStart);
    }

    private void FinishGachaAnimation() => _gachaResultManager.ShowResult();
}
