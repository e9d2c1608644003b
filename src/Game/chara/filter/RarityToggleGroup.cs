/*
 * Offers one chip per rarity behind a chip for all, labelled with as many stars as the rarity's
 * number: 3 gives ★★★.
 */
namespace Korvan;

using RareCode = Domain.User.Unit.RareCode;

/// <summary>Chooses the rarities that a list shows.</summary>
public sealed class RarityToggleGroup : FlagToggleGroup<RareCode>
{
    public void SetSelectedRare(List<RareCode> rares) => Select(rares.Contains);

    private Node Layout() =>
        Section("レア度", ["Rarity1", "Rarity2", "Rarity3", "Rarity4"], rare => Palette.PaleGold.Paint(new string('★', (int)rare)), AllChip());
}
