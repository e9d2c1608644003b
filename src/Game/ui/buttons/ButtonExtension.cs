namespace Korvan;

/// <summary>Greys a button out together with its pictures and labels.</summary>
public static class ButtonExtension
{
    public static void SetInteractiveWithColor(this Button button, bool onoff)
    {
        var dim = button.Colors.Disabled;
        button.Node.GetAllInChildren<Image>().ForEach(image => image.Color = onoff ? button.Colors.Normal : dim);

        // Labels are dimmed and restored by arithmetic, which must not pile up when the same state is set twice.
        foreach (var text in button.Interactable == onoff ? [] : button.Node.GetAllInChildren<Text>())
        {
            text.Color = onoff ? new Color(text.Color.R / dim.R, text.Color.G / dim.G, text.Color.B / dim.B) : text.Color * dim;
        }

        button.Interactable = onoff;
    }
}
