/*
 * Fills the inherited column with one QuestCell per stage, so the last stage in the given list
 * stands on top.
 */
using Korvan.Domain.MasterModel;

namespace Korvan.QuestSelect.UI;

/// <summary>The stages of a chapter or an event.</summary>
public sealed class QuestList : NewestFirstList
{
    private readonly Template _questCell = Template.Of<QuestCell>();

    public void Initialize(List<Stages.Data> stages) =>
        Fill(_questCell, stages, (QuestCell cell, Stages.Data stage) => cell.Initialize(stage));

    private Node Layout() => Column("QuestList");
}
