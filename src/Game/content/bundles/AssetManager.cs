using Korvan.Platform;

namespace Korvan;

/// <summary>Owns the content host's bundles: their manifest, their downloads, their files on the device and the loaded ones.</summary>
public sealed partial class AssetManager : Component
{
    public const int MANIFEST_LOAD_LIMIT = 3;
    public const float TIMEOUT_SECONDS = 300;

    private BundleManifest? mManifest;
    private Routine? _manifestLoad;
    private int mManifestLoadRetryCount;
    private bool mIsNetWorkError;
    private bool mIsAllBundleChecked;

    static AssetManager() => Statics.OnReset(() =>
    {
        instance = null;
        mTemporaryAssetBundles.Clear();
        mLocalCRCList = null;
        mListedSizes = null;
    });

    public static AssetManager? instance { get => field.OrNull(); private set; }

    /// <summary>The progress, from 0 to 1, of the request that is running now.</summary>
    public float progressVal { get; private set; }

    public bool isReady => mManifest is not null;

    /// <summary>The live manager, or a new one with its <see cref="AssetBundleLoad"/> beside it.</summary>
    public static AssetManager FindOrCreate() =>
        instance ?? Ui.Node("AssetBundleManager").With<AssetManager>().With<AssetBundleLoad>().Spawn().Require<AssetManager>();

    public static void OpenConnectionErrorModalMessage() => ModalCommonMessage.Open(
        "接続が不安定です",
        "再度読み込み直します。\nこのエラーが続く場合、通信環境を確かめてアプリを再起動してお試しください。",
        () => SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Title));

    /// <summary>Begins a fresh asset check, which waits for the manifest of the next <see cref="LoadManifestToCall"/>.</summary>
    public void DownloadAssetBundleCsv()
    {
        _manifestLoad?.Stop();
        mManifest = null;
        mManifestLoadRetryCount = 0;
        mIsAllBundleChecked = false;
        mIsNetWorkError = false;
        mDownloadSuccessBundles.Clear();
        Node.Require<AssetBundleLoad>().BeginPass();
    }

    public void LoadManifestToCall()
    {
        mIsNetWorkError = false;
        _manifestLoad?.Stop();
        _manifestLoad = StartRoutine(LoadManifest());
    }

    /// <summary>Whether the manifest load has ended, with or without success.</summary>
    public bool IsAllBundleChecked() => mIsAllBundleChecked;

    public bool IsNetWorkError() => mIsNetWorkError;

    public bool IsInManifest(string iBundleName) => mManifest?.Contains(iBundleName) == true;

    /// <summary>The address of a file of the current version, made unique so that no cache on the way can answer.</summary>
    public static string UncachedUrl(string format) => Const.Global.GetAssetBundleUrl($"{format}?time={(float)Time.Elapsed}");

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            Node.Destroy();
            return;
        }

        instance = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        mManifest = null;
        UnloadSceneBundle();
        foreach (var name in m_AssetBundleOnFinishedProcessorDic.Keys.ToList())
        {
            OnDownloadFinish(name, false);
        }
    }

    private IEnumerator LoadManifest()
    {
        mManifest = null;
        do
        {
            using var request = WebRequest.Get(UncachedUrl(Const.Global.ManifestFileUrl), ReadBounds.Manifest).Send();
            yield return Await(request);
            if (!request.IsDone)
            {
                break;
            }

            mManifest = request.Error is null ? ReadManifest(request.Bytes) : null;
            if (mManifest is not null)
            {
                yield return null;
                mIsAllBundleChecked = true;
                yield break;
            }

            Debug.Log($"{request.Error ?? "Not a manifest"}\n{request.Url}");
        }
        while (++mManifestLoadRetryCount < MANIFEST_LOAD_LIMIT);

        mIsNetWorkError = true;
        mIsAllBundleChecked = true;
        OpenConnectionErrorModalMessage();
    }

    private static BundleManifest? ReadManifest(byte[] bytes)
    {
        var bundle = Bundle.FromMemory(bytes);
        var manifest = bundle?.Load<BundleManifest>(BundleManifest.AssetName);
        bundle?.Unload(destroyAssets: false);
        return manifest;
    }

    /// <summary>Ends when the request is done, or leaves it undone after the time-out.</summary>
    private IEnumerator Await(WebRequest request)
    {
        for (float elapsed = 0; !request.IsDone && elapsed <= TIMEOUT_SECONDS; elapsed += Time.DeltaTime)
        {
            progressVal = request.Progress;
            yield return null;
        }

        progressVal = request.Progress;
    }
}
