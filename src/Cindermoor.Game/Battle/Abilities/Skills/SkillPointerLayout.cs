/*
 * Builds the circular aiming pointer as a template, under the path prefix from which
 * SkillPointerGameObjectDictionary loads pointers. Circle joins two tinted flat sprites and gives
 * their transforms to UpdateRenderSkillPointer, the component that later receives the hero's
 * position from SkillPointerGameObjectSystem.
 */
namespace Vexhollow.Devevez;

/// <summary>The aiming pointer: a ring on the ground and a streak that leads to it from the hero.</summary>
internal static class SkillPointerLayout
{
    private static readonly Color Tint = Color.Hex("#ffc93c");

    [Template("SkillPointer/Circle")]
    internal static Node Circle()
    {
        var pointer = new Node("Circle",
            new Node("Ring", Flat(FxSprites.Ring, size: 2)).Into(out Transform ring),
            new Node("Plane", Flat(FxSprites.Beam, size: 1)).Into(out Transform plane));
        // These are the transforms of the outer Ring and Plane nodes. The 90 degree tilt sits on
        // the Picture node inside each, so changing the outer transforms does not overwrite it.
        pointer.With<UpdateRenderSkillPointer>(render => (render.circle, render.plane) = (ring, plane));
        return pointer;
    }

    private static Node Flat(Sprite sprite, float size) =>
        new Node("Picture").Rotation(90, 0, 0).With<SpriteRenderer>(picture =>
        {
            picture.Sprite = sprite;
            picture.Color = Tint;
            picture.DrawMode = SpriteDrawMode.Sliced;
            picture.Size = new Vector2(size);
        });
}
