/*
 * Puts a figure's nodes together from the model of its kind. Build gets the model from ModelOf,
 * which designs it once per kind, gives the figure its colour and clips, and lets Rig turn the
 * limbs into nested nodes. Models and meshes are shared between figures, while the material, the
 * clip player and the nodes belong to one figure. Along the way the nodes' transforms are stored
 * in the figure's fields, which the figure needs for its updates.
 */
using System.Collections.Concurrent;

namespace Vexhollow.Devevez;

/// <summary>Assembles figures. All figures of a kind share their meshes.</summary>
public static class Figures
{
    private static readonly ConcurrentDictionary<FigureKind, FigureModel> Models = [];

    /// <summary>
    /// The figure stands at the origin and faces +z. Its root has a <see cref="Figure"/> and a <see cref="ClipPlayer"/>.
    /// </summary>
    public static Node Build(FigureKind kind, ElementType element = ElementType.None)
    {
        var model = ModelOf(kind);
        var figure = new Figure { Kind = kind };
        figure.Tint(element);
        figure.Clips.AddClips(FigureClips.For(model.Style));
        // Only the Model node is scaled, so its siblings multiply by the size themselves: a height
        // of 2 at size 1.5 puts Overhead at 3.2. As siblings they also stay put when a clip moves
        // the rig. Figure reads the scale from the rig's parent, so no node may come between Model
        // and Rig.
        return new Node(
                kind.ToString(),
                Props.Shadow(1.25f * model.Size).Into(out figure.shadow),
                new Node("Model", Rig(figure, model).Into(out figure.rig)).Scale(model.Size),
                new Node("Overhead").Position(0, model.Height * model.Size + 0.2f).Into(out figure.overhead),
                new Node("Chest").Position(0, 0.8f * model.Size).Into(out figure.chest),
                new Node("FirePoint").Position(new Vector3(0.3f, 0.9f, 0.7f) * model.Size).Into(out figure.firePoint))
            .With(figure)
            .With(figure.Clips);
    }

    /// <summary>The kind that a code name or asset path such as "H_Knight_Main" mentions, if any.</summary>
    public static FigureKind? KindIn(string name) => Enum.GetValues<FigureKind>()
        .Where(kind => name.Split('_', '/', ' ').Contains(kind.ToString(), StringComparer.OrdinalIgnoreCase))
        .Cast<FigureKind?>()
        .FirstOrDefault();

    /// <summary>
    /// When threads ask for a new kind at the same time, the design may run more than once, but all
    /// of them get the one model that was stored. Don't change a returned model, since every figure
    /// of the kind uses it.
    /// </summary>
    public static FigureModel ModelOf(FigureKind kind) => Models.GetOrAdd(kind, static kind =>
    {
        var model = new FigureModel();
        DesignOf(kind)(model);
        return model;
    });

    private static Node Rig(Figure figure, FigureModel m)
    {
        // The feet hang from the rig and not from the body, so they stay planted when the body
        // leans. The head and arms follow the body, the eyes the head, and the weapon the right
        // arm.
        return new Node(
            "Rig",
            Attach(m.LeftFoot, null),
            Attach(m.RightFoot, null),
            Attach(m.Body, null).Children(
                Attach(m.Head, m.Body).Children(Attach(m.Eyes, m.Head)),
                Attach(m.LeftArm, m.Body),
                Attach(m.RightArm, m.Body).Children(Attach(m.Weapon, m.RightArm).Into(out figure.weapon))));

        Node Attach(Limb limb, Limb? parent)
        {
            // An empty limb has no mesh but still gets its node, so clips and the weapon field
            // find it. The shared material lets one tint or flash reach all limbs.
            var renderer = new MeshRenderer { Mesh = limb.Mesh, Material = figure.Material };
            figure.Renderers.Add(renderer);
            // Pivots are in figure space, so the parent's is taken off: the head at 0.88 on the
            // body at 0.25 sits at a local height of 0.63.
            return new Node(limb.Name).Position(limb.Pivot - (parent?.Pivot ?? Vector3.Zero)).With(renderer);
        }
    }

    /// <summary>
    /// A kind without a case throws before ModelOf has stored anything for it.
    /// </summary>
    private static Action<FigureModel> DesignOf(FigureKind kind) => kind switch
    {
        FigureKind.Knight => HeroModels.Knight,
        FigureKind.Piggy => HeroModels.Piggy,
        FigureKind.Bear => HeroModels.Bear,
        FigureKind.Ninja => HeroModels.Ninja,
        FigureKind.Pirate => HeroModels.Pirate,
        FigureKind.Alchemist => HeroModels.Alchemist,
        FigureKind.Healer => HeroModels.Healer,
        FigureKind.Wrestler => HeroModels.Wrestler,
        FigureKind.Mage => HeroModels.Mage,
        FigureKind.Ranger => HeroModels.Ranger,
        FigureKind.Cub => HeroModels.Cub,
        FigureKind.King => HeroModels.King,
        FigureKind.Goblin => MonsterModels.Goblin,
        FigureKind.Orc => MonsterModels.Orc,
        FigureKind.Skeleton => MonsterModels.Skeleton,
        FigureKind.Shaman => MonsterModels.Shaman,
        FigureKind.Slime => MonsterModels.Slime,
        FigureKind.Shroom => MonsterModels.Shroom,
        FigureKind.Golem => MonsterModels.Golem,
        FigureKind.Warlord => MonsterModels.Warlord,
        FigureKind.Imp => MonsterModels.Imp,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
