/*
 * Gives an image at most one spinner from here, kept as its child and recognised by its tag.
 */
namespace Korvan;

/// <summary>Puts a spinner on an image while its picture is on the way.</summary>
public static class LoadingIconCreater
{
    public const string AssetLoadingUITag = "AssetLoadingUI";

    private const string TemplatePath = "Prefabs/Common/LoadingUI";

    public static Node? SearchLoadingUI(Image image) => image.Node.Children.FirstOrDefault(child => child.Tag == AssetLoadingUITag);

    public static Node AttachLoadingUI(Image image)
    {
        var spinner = SearchLoadingUI(image) ?? Templates.Require(TemplatePath).Instantiate(image.Node);
        // SearchLoadingUI finds the spinner by this tag alone; without it a second attach would
        // add another.
        spinner.Tag = AssetLoadingUITag;
        return spinner;
    }

    [Template(TemplatePath)]
    private static Node Layout() => Kit.Spinner(48).IgnoreLayout();
}
