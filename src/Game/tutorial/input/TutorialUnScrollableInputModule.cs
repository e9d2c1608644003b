namespace Korvan;

/// <summary>Keeps lists from being dragged, so that what the tutorial points at stays in view.</summary>
public sealed class TutorialUnScrollableInputModule : TutorialInputModule
{
    public override bool AllowsDrag => false;
}
