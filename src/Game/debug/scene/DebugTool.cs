namespace Korvan;

/// <summary>The base of the debug scene's tools that read numbers or need a fresh start-up afterwards.</summary>
public abstract class DebugTool : Component
{
    protected DebugScene DebugScene => Node.GetInParent<DebugScene>()!;

    protected static int NumberIn(TextField field, int otherwise = 0) => int.TryParse(field.Value, out var number) ? number : otherwise;

    /// <summary>Gives 0, and complains in the log, when the field holds no whole number.</summary>
    protected static int RequiredNumberIn(TextField field, string what)
    {
        if (!int.TryParse(field.Value, out var number))
        {
            Debug.LogError($"有効な{what}を入力してください");
        }

        return number;
    }

    protected void ReportSuccess(string message) => ModalCommonMessage.Open("通信成功", message, () => DebugScene.IsBackTitle = true);
}
