namespace Korvan;

/// <summary>Shuts off every button of the battle but the one that the tutorial has lifted.</summary>
public sealed class TutorialBattleInputModule : TutorialInputModule
{
    public static bool IsProcessableObject(Node? node) =>
        node is null
        || node.GetInParent<TutorialObject>() is not null
        || node.GetInParent<ModalTutorial>() is not null
        || node.GetInParent<Button>() is null;

    /// <summary>Leaves the rest of the battle to the player.</summary>
    public static void Remove() => (Current as TutorialBattleInputModule)?.Destroy();

    public override bool Accepts(Node? hit) => IsProcessableObject(hit);
}
