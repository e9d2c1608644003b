namespace Korvan.Chara.OverLimit;

/// <summary>Where the player picks the unit whose level cap is to be raised.</summary>
public sealed class ModalOverLimitCharaSelect : ModalBase
{
    private OverLimitUnitList _unitList = null!;

    /// <summary>Gives null while another one is open.</summary>
    public static ModalOverLimitCharaSelect? Open()
    {
        var window = OpenOnce<ModalOverLimitCharaSelect>();
        window?._unitList.InitializeUnitList();
        return window;
    }

    [Template("Prefabs/Modal/ModalOverLimitCharaSelect")]
    private Node Layout() =>
        Kit.Window(WindowSize.Full,
            Kit.TitleBar("限界突破"),
            Ui.Part<OverLimitUnitList>().Bind(out _unitList),
            Kit.CloseCorner());
}
