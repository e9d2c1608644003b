namespace Korvan.Modal;

public sealed class ModalItemList
{
    public static void Open()
    {
    }
}
