/*
 * Holds, for each attacking element, the bonus against each target element. A row naming an
 * attacker opens a node, and rows that leave that cell empty add targets to the node opened last.
 */
namespace Vexhollow.Devevez;

/// <summary>Extra damage, in percent, of one element against another.</summary>
[BlueprintReader("ElementWheel")]
public sealed class ElementWheelDatabase : GenericDatabase<ElementType, ElementWheelNode>
{
    /// <summary>
    /// An unlisted attacker and an unlisted victim both give 0, meaning no extra damage, so callers
    /// need not check first.
    /// </summary>
    public float GetMultiplierAttack(ElementType attacker, ElementType victim) =>
        GetDataById(attacker)?.multiplierAttack.GetValueOrDefault(victim) ?? 0;

    public bool HasMultiplierAttack(ElementType attacker) => ContainsKey(attacker);

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        ElementWheelNode? node = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("AttackerElement"))
            {
                node = new ElementWheelNode { AttackerElement = row.Enum<ElementType>("AttackerElement") };
                Add(node.AttackerElement, node);
            }

            // Dictionary.Add throws on a repeated key, so a target may occur only once under its
            // attacker.
            node?.multiplierAttack.Add(row.Enum<ElementType>("TargetElement"), row.Float("MultiplierAttack"));
        }
    }
}

public sealed class ElementWheelNode
{
    public ElementType AttackerElement = ElementType.None;
    public Dictionary<ElementType, float> multiplierAttack = [];
}
