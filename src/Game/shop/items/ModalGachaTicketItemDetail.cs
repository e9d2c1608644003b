/*
 * Adds an expiry line and a button to the gacha scene to the common item window, both handed to
 * the base class's Frame.
 */
namespace Korvan.Modal;

/// <summary>The details of a gacha ticket, with the way to the gacha.</summary>
public sealed class ModalGachaTicketItemDetail : ModalItemDetail
{
    private Text _termText = null!;

    /// <summary>
    /// Hides the base method, which calls this one for tickets. Without it, that call would resolve
    /// to the base method itself and recurse without end.
    /// </summary>
    public static new ModalGachaTicketItemDetail? Open(IItemInformationData iItemData) => OpenFor<ModalGachaTicketItemDetail>(iItemData);

    public override void SetUp(IItemInformationData iItemData)
    {
        base.SetUp(iItemData);
        _termText.Value = $"使用期限：{iItemData.ExpiredDate}";
        // Without a date, the line would show only its label.
        _termText.Node.SetActive(iItemData.ExpiredDate != "");
    }

    private static void GoToGacha()
    {
        SoundManager.PlaySe(SoundManager.SE.YesOk);
        SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Gacha);
    }

    [Template("Prefabs/Modal/ModalGachaTicketItemDetail")]
    private Node Layout() =>
        Frame(Kit.Line("Term", "", Style.Warning).Bind(out _termText), Kit.PrimaryButton("OkButton", "ガチャへ", GoToGacha));
}
