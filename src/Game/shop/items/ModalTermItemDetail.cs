/*
 * SetUp lets the base fill the shared part and then writes the expiry date into the text that
 * Layout bound, so the layout must exist before SetUp is called.
 */
namespace Korvan.Modal;

/// <summary>The details of an item that expires.</summary>
public sealed class ModalTermItemDetail : ModalItemDetail
{
    private Text _termText = null!;

    public static new ModalTermItemDetail? Open(IItemInformationData iItemData) => OpenFor<ModalTermItemDetail>(iItemData);

    public override void SetUp(IItemInformationData iItemData)
    {
        base.SetUp(iItemData);
        _termText.Value = $"使用期限：{iItemData.ExpiredDate}";
    }

    [Template("Prefabs/Modal/ModalTermItemDetail")]
    private Node Layout() => Frame(Kit.Line("Term", "", Style.Warning).Bind(out _termText));
}
