namespace Korvan;

public sealed class WaitingBoard : Component
{
    public const string OBJ_NAME = "WaitingBoard";
}
