/*
 * Reads the touch entities made by EmitInput2DSystem and turns them into a tile selection or swipe
 * entities. A new touch stores its position and sets isTap; the first drag sample uses up that
 * flag, and later ones can only swipe.
 */
namespace Vexhollow.Devevez;

/// <summary>Tells taps from swipes: a touch selects where it lands, and swipes for as long as it is away from there.</summary>
public sealed class ProcessInput2DSystem(Contexts contexts) : ReactiveSystem<Input2DEntity>(contexts.input2D)
{
    private const float Tolerance = 0.001f;

    private readonly Input2DContext input = contexts.input2D;

    protected override Collector<Input2DEntity> GetTrigger(Context<Input2DEntity> context) =>
        context.CreateCollector(Input2DMatcher.Input, Input2DMatcher.DragInput);

    protected override bool Filter(Input2DEntity entity) => entity.hasInput || entity.hasDragInput;

    protected override void Execute(List<Input2DEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.hasInput)
            {
                input.ReplacePositionSelected(entity.input.position);
                input.isTap = true;
            }

            // SwapTileSystem removes the stored position when a swap starts, which silences the
            // rest of that touch.
            if (entity.hasDragInput && input.hasPositionSelected)
                Drag(input.positionSelected.position, entity.dragInput.position);
        }
    }

    private void Drag(Vector2 start, Vector2 sample)
    {
        var hasMoved = Math.Abs(sample.X - start.X) > Tolerance || Math.Abs(sample.Y - start.Y) > Tolerance;
        // A touch at (100, 200) whose first sample is the same point selects there. A later sample
        // at (130, 200) finds isTap cleared and makes a swipe from (100, 200) to (130, 200).
        if (input.isTap)
        {
            input.isTap = false;
            if (!hasMoved)
                contexts.game.ReplaceSelectTile(sample);
            else if (contexts.game.hasSelectTile)
                contexts.game.RemoveSelectTile();
        }
        else if (hasMoved)
        {
            input.CreateEntity().AddSwipeInput(start, sample);
        }
    }
}
