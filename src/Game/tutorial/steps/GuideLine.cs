/*
 * Keeps a spoken line apart from what it points at until a step opens its overlay, when ToData
 * joins the two; with a null target the line is shown without a button.
 */
namespace Korvan;

using Face = TutorialObjectData.CharaImageType;

/// <summary>One thing that Pindle says, and where on the screen.</summary>
public sealed record GuideLine(bool IsAtTop, Face Face, string Voice, string Text)
{
    public static GuideLine Top(Face face, string voice, string text) => new(IsAtTop: true, face, voice, text);

    public static GuideLine Bottom(Face face, string voice, string text) => new(IsAtTop: false, face, voice, text);

    public TutorialObjectData ToData(TutorialButtonObjectData? target) =>
        new() { CharaType = Face, Messages = [Text], VoiceName = Voice, IsShowMessageTop = IsAtTop, ButtonData = target };
}
