namespace Korvan;

/// <summary>What a tutorial step wants shown: the guide with its lines, an object of the screen to press, or both.</summary>
public sealed class TutorialObjectData
{
    public CharaImageType CharaType = CharaImageType.Normal1;
    public List<string> Messages = [];
    public string? VoiceName;
    public bool IsShowMessageTop;
    public TutorialButtonObjectData? ButtonData;

    /// <summary>The guide explaining, happy and winking. The value is the number in the picture's name.</summary>
    public enum CharaImageType
    {
        Normal1 = 1,
        Normal2 = 2,
        Normal3 = 3,
    }

    public bool IsTouchClose() => ButtonData is null;
}
