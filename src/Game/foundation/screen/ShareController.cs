using Korvan.Platform;

namespace Korvan;

using EngineLog = Engine.Log;

/// <summary>Shares a screenshot that carries the rights notice and leaves out the controls named by the caller.</summary>
public sealed class ShareController
{
    private const string _imageName = "image.png";
    private const string _copyRightObjPath = CopyRight.TemplatePath;

    private string _shareText = "";
    private Node[]? _hiddenObjects;
    private Node? _copyRight;

    private static string SHARE_URL => Settings.Get("ShareUrl");

    /// <summary>Returns at once. A second call while a share is under way is ignored.</summary>
    public void Share(IEnumerable<Node>? hiddenObjects, string shareText)
    {
        if (_hiddenObjects != null)
        {
            return;
        }

        _shareText = shareText;
        _hiddenObjects = [.. hiddenObjects?.Where(node => node.ActiveSelf) ?? []];
        var host = Node.Create(nameof(ShareController)).Add<CoroutineProxy>();
        host.StartRoutine(CaptureAndShare(host.Node, _hiddenObjects));
    }

    private IEnumerator CaptureAndShare(Node host, Node[] hidden)
    {
        try
        {
            hidden.ForEach(node => node.SetActive(false));
            _copyRight = Templates.Load(_copyRightObjPath)?.Instantiate();
            yield return null;
            yield return Wait.EndOfFrame;

            SaveAndShare($"{Device.PersistentPath}/{_imageName}");
        }
        finally
        {
            // Also when the capture fails or the scene changes: nothing may stay hidden.
            hidden.Where(node => node.IsAlive()).ForEach(node => node.SetActive(true));
            ScenodeExtensions.Destroy(_copyRight);
            ScenodeExtensions.Destroy(host);
            (_hiddenObjects, _copyRight) = (null, null);
        }
    }

    private void SaveAndShare(string path)
    {
        ShareOutcome outcome;
        try
        {
            ScreenCapture.Save(path);
            outcome = PlatformServices.ShareSheet.Share(_shareText, SHARE_URL, path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk, or a folder that may not be written: the player would otherwise think the picture kept.
            EngineLog.Warning($"The shared picture cannot be saved: {exception.Message}");
            ModalCommonMessage.Open("画像を保存できません", "画像を保存できませんでした。\n端末の空き容量と権限を確かめてください。").Verbatim();
            return;
        }

        if (!outcome.IsShown)
        {
            TellWhereItIs(outcome.PicturePath);
        }
    }

    // Where nothing could show the folder, the player would otherwise not know that the picture was kept, nor where.
    private static void TellWhereItIs(string picturePath) =>
        ModalCommonMessage.Open("画像を保存しました", $"保存先のフォルダーを開けませんでした。\n画像は次の場所にあります。\n{picturePath}").Verbatim();
}
