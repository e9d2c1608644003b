/*
 * Prints what is on the screen, and puts scenes or templates there to be looked at. Tree walks the
 * active objects, Texts lists the visible labels and Buttons the controls within reach, with Quote
 * and ShortPath keeping each entry to one short line. Size, Load and ShowTemplate change the
 * screen and then step the game, so that the next command meets the new state.
 */
namespace Korvan.Driver;

/// <summary>Looking at the screen. Places are screenshot pixels from the upper left.</summary>
internal static class LookCommands
{
    [Command("shot", "save a PNG of the screen")]
    private static void Shot(GameDriver driver, string file) => driver.Shot(file);

    [Command("tree", "print the active objects, or those under a target")]
    private static void Tree(GameDriver driver, Target? target = null)
    {
        foreach (var root in target?.Nodes ?? Visibility.Roots)
        {
            Print(root, "");
        }

        void Print(Node node, string indent)
        {
            // The children are printed inside this test, so an inactive node hides its whole
            // subtree, even children that are active themselves.
            if (node.ActiveSelf)
            {
                var area = node.ScreenRect();
                var components = string.Join(' ', node.GetAll<Component>().Select(component => component.GetType().Name));
                var text = node.Get<Text>() is { } label ? $" {Quote(label)}" : "";
                var place = $"{Target.At(area.Center)} {area.Width:0}x{area.Height:0}";
                driver.Print($"{indent}{node.Name} {place} [{components}]{text}");
                node.Children.ToList().ForEach(child => Print(child, indent + "  "));
            }
        }
    }

    [Command("texts", "print the visible texts, back to front, each with the size of its smallest letters at 1136x640")]
    private static void Texts(GameDriver driver)
    {
        foreach (var text in Visibility.Texts())
        {
            var overflows = text.Overflows ? "  (overflows)" : "";
            driver.Print($"{Quote(text)}  {ShortPath(text.Node)}{overflows}  {Visibility.LetterSize(text):0.#}px");
        }
    }

    [Command("buttons", "print the controls that a touch can reach")]
    private static void Buttons(GameDriver driver)
    {
        foreach (var node in Visibility.BackToFront(Node.FindComponents<Control>().Select(control => control.Node)))
        {
            // Controls whose aim meets an obstacle are left out. The place printed is the aim's
            // point, not the middle of the control, so it lies where a touch arrives.
            if (Aim.At(node, Gesture.Drag) is { Obstacle: null } aim)
            {
                var label = node.GetInChildren<Text>() is { } text ? $"  {Quote(text)}" : "";
                var state = node.Require<Control>().IsUsable ? "" : "  (disabled)";
                driver.Print($"{ShortPath(node)}  {Target.At(aim.Point)}{label}{state}");
            }
        }
    }

    [Command("echo", "print a line")]
    private static void Echo(GameDriver driver, params string[] text) => driver.Print(string.Join(' ', text));

    [Command("size", "resize the screen")]
    private static void Size(GameDriver driver, int width, int height)
    {
        Screen.Resize(width, height);
        driver.Step(2);
    }

    [Command("load", "load a scene directly, past the game's own navigation")]
    private static void Load(GameDriver driver, string scene)
    {
        // Only a check: an unknown name stops the command before any loading starts, and the
        // message lists the names that exist, sorted.
        _ = Templates.FindScene(scene) ?? throw new DriverException($"The scenes are: {string.Join(", ", Templates.SceneNames.Order())}.");
        var loading = Scenes.Load(scene);
        // Loading goes on only while the game runs, so the command runs it until the scene is
        // done, and then one step more.
        driver.RunUntil(() => loading.IsDone);
        driver.Step();
    }

    [Command("template", "show a template on the window canvas, in place of the one shown before; its name will do for its path")]
    private static void ShowTemplate(GameDriver driver, string path)
    {
        // The layer bears this name so that the next call can find it and take it away.
        const string Stage = "TemplateStage";
        // Tries the text as a path first, and only then loads the templates one by one until a
        // name matches. If several share the name, the first in Paths wins.
        var template = Templates.Load(path)
            ?? Templates.Paths.Select(Templates.Require).FirstOrDefault(each => each.Name == path)
            ?? throw new DriverException($"There is no template \"{path}\".");
        // Done only after the template was found, so a mistyped path leaves the old one on show.
        // It goes at once, so that the two layers never stand side by side under one name.
        Node.Find(Stage)?.DestroyImmediate();
        template.Instantiate(Ui.Layer(Stage).Spawn(ModalBase.GetModalCanvas()));
        driver.Step(2);
    }

    /// <summary>
    /// Line breaks are written as \n, so a label of several lines still takes one line of output.
    /// </summary>
    private static string Quote(Text text) => $"\"{text.PlainValue.ReplaceLineEndings("\\n")}\"";

    /// <summary>
    /// Keeps the last three names: "a/b/c/d" becomes "b/c/d", and a shorter path stays whole.
    /// </summary>
    private static string ShortPath(Node node) => string.Join('/', node.Path.Split('/').TakeLast(3));
}
