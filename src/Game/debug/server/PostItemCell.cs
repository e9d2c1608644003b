namespace Korvan.DebugList;

using Endpoint = Api.Response.DebugApiListApiResponse.DebugApiResponseData;

/// <summary>One form field of a debug endpoint.</summary>
public sealed class PostItemCell : Component
{
    private Text _key = null!;
    private TextField _value = null!;
    private Action<string, string>? _textUpdateAction;

    /// <param name="value">What has been entered so far, since a recycled cell still shows another field's.</param>
    public void SetData(Endpoint item, int iIndex, Action<string, string> iUpdateAction, string value = "")
    {
        (_key.Value, _value.Value, _textUpdateAction) = (item.PostKeyList[iIndex], value, iUpdateAction);
        _value.EditEnded.Remove(TextUpdateAction);
        _value.EditEnded.Add(TextUpdateAction);
    }

    public void TextUpdateAction(string text) => _textUpdateAction?.Invoke(_key.Value, text);

    private Node Layout() =>
        Ui.Node("PostItemCell",
            Kit.Line("Key").Verbatim().Stretch(Kit.Gap, 0, 376, 0).Bind(out _key),
            Kit.Field("ValueField", "値", 368).Anchored(Anchor.MiddleRight).Bind(out _value));
}
