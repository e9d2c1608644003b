using Korvan.Api;
using Korvan.Api.Response;
using Korvan.Domain.MasterModel;

namespace Korvan.TitleScene;

public sealed partial class TitleSceneManager
{
    // The bits of the login and user-data requests that have succeeded, which a second tap does not repeat.
    private uint _connectUserFlag;
    private bool _hasFailed;

    private static WaitingBoard Board => WaitingBoard.Find() ?? WaitingBoard.Create();

    private IEnumerator Connect()
    {
        _hasFailed = false;
        foreach (var step in Steps())
        {
            yield return step;
            if (_hasFailed)
            {
                ShowDetails();
                yield break;
            }
        }

        Finish();
    }

    // Walked lazily, so that each choice sees what the steps before it have learnt.
    private IEnumerable<IEnumerator> Steps()
    {
        yield return CheckDownloadFolder();
        yield return CheckAppVersion();
        _titleLoadingObj.SetActive(true);
        if (!TutorialSystem.Instance.IsEnded())
        {
            // However the tutorial ends, by a take-over too, the shipped copy has to give way to the server's tables.
            Local.need_redownload_master = true;
            yield return MasterData.LoadTutorialMasterData(null);
            yield return CheckIdentity();
        }
        else if (MasterData.IsMastarDataNull() || Local.first_download == 0 || Local.need_redownload_master)
        {
            yield return LoadMasterData();
            yield return LoadTermItems();
            yield return CheckIdentity();
        }
        else if (GlobalData.Get().takeOver.IsTakeOver())
        {
            // Left unsettled, the old identity would be refused and the player offered a new account.
            yield return CheckIdentity();
        }

        yield return LoadUser();
        yield return CheckManifest();
        yield return DownloadBundles();
        yield return ConfirmBundleList();
    }

    private IEnumerator Await(Action<Action> send)
    {
        var request = new AwaitedRequest(send);
        yield return request;
        _hasFailed = !request.Succeeded;
    }

    /// <summary>For a step that reports nothing when it has ended in the shut-down window, and so never goes on.</summary>
    private IEnumerator AwaitReport(Func<Action<bool>, IEnumerator> step)
    {
        bool? succeeded = null;
        yield return step(outcome => succeeded = outcome);
        yield return Wait.Until(() => succeeded.HasValue);
        _hasFailed = succeeded is false;
    }

    // Every step after this one keeps what it downloads there.
    private IEnumerator CheckDownloadFolder()
    {
        _hasFailed = DownloadedFile.PersistentFolder() is null;
        yield break;
    }

    private IEnumerator CheckAppVersion() => Await(done => AppVersionValidator.Validate((isSucceed, response) =>
    {
        if (!isSucceed)
        {
            ModalShutDown.Open("最新のアプリがあります。\n更新して再起動をお願いいたします。", () => Device.OpenUrl(response.Data.PlayStoreUrl));
            return;
        }

        Local.master_version = response.MasterVersionSum;
        Local.assetbundle_version = response.AssetBundleVersion;
        AdventureManager.Instance.Version = response.AdvAssetBundleVersion;
        done();
    }));

    private IEnumerator LoadMasterData()
    {
        MasterVersionApiResponse? versions = null;
        yield return Await(done => ApiRequest.Get(UrlDefine.Kind.MasterVersionList)
            .Send<MasterVersionApiResponse>(response => versions = response, _ => done()));
        if (versions is null)
        {
            yield break;
        }

        Board.SetMasterView();
        yield return AwaitReport(report => MasterData.CheckMasterDataVersion(this, versions, report));
        if (!_hasFailed)
        {
            Tolm.IapManager.Instance.Initialize(
                [.. ShopStoreItems.GetInstance().GetProductIds(), .. ShopEveryDayStoreItems.GetInstance().GetProductIds()],
                [.. ShopSubscriptionStoreItems.GetInstance().GetProductIds()]);
        }
    }

    private IEnumerator LoadTermItems()
    {
        Board.Init();
        yield return Await(done => TermItemApi.Connect(_ => done()));

        // Kept raised until here, so that another tap after a failure does not take the short way past these steps.
        Local.need_redownload_master = _hasFailed;
    }

    private IEnumerator CheckIdentity()
    {
        if (!UserData.createUUID())
        {
            // The shut-down window is up, and nothing may be sent with an id that the device would forget.
            yield return Wait.Until(() => false);
        }

        if (GlobalData.Get().takeOver.IsTakeOver())
        {
            yield return AwaitReport(UserData._CheckUserData);
        }
    }

    private IEnumerator LoadUser()
    {
        Board.SetUserView();
        return AwaitReport(report => UserData.apiConnectUserData(_connectUserFlag, bit => _connectUserFlag |= bit, report));
    }
}
