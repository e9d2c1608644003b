namespace Korvan;

/// <summary>Lets a layout mark the objects that the tutorial points at.</summary>
public static class TutorialTargets
{
    /// <param name="button">The button to be pressed; by default the first one on or below the object.</param>
    public static Node TutorialTarget(this Node node, Button? button = null) =>
        node.With(new TutorialButtonObject { Button = button ?? node.GetInChildren<Button>(includeInactive: true) });
}
