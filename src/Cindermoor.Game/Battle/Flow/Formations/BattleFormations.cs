namespace Vexhollow.Devevez;

/// <summary>Where the squads stand. The party walks along the x axis, and the waves wait for it one behind the other.</summary>
public static class BattleFormations
{
    /// <summary>How far before a wave's origin the party stops.</summary>
    public const float StopDistance = 2.3f;

    /// <summary>Far enough from the board, which lies at the origin, that neither camera sees what the other shows.</summary>
    public const float StartX = 100;

    /// <summary>Units turn this far from the road towards the camera, to show their faces.</summary>
    private const float Turn = 32;

    private const float FirstWaveX = StartX + 10;
    private const float WaveSpacing = 14;

    /// <summary>A squad's slots, front to back, as (away from the camera, forwards). No unit hides another's bar.</summary>
    private static readonly Vector2[] Slots =
        [new(0, -0.35f), new(4.3f, -0.6f), new(-4.3f, -0.6f), new(2.2f, -2.3f), new(-2.2f, -2.3f)];

    /// <summary>A figure this much larger than a common one hides the unit that stands behind it.</summary>
    private const float BigFigure = 1.4f;

    /// <summary>How far, for each unit of a big figure's size, a unit behind it must stand to one side to be seen.</summary>
    private const float ShadowPerSize = 1.2f;

    public static Node Party() => Squad(new PartySquadFormationView(), "Party", StartX, facing: 90);

    public static Node Opponents(int waves)
    {
        var view = new OpponentSquadFormationView();
        var node = new Node("Opponents").With(view);
        for (var wave = 0; wave < waves; wave++)
        {
            view.WaveSquadCollection.Add(new AWaveSquad());
            node.Children(Squad(view.WaveSquadCollection[wave], $"Wave{wave}", FirstWaveX + (wave * WaveSpacing), facing: -90));
        }

        return node;
    }

    /// <summary>
    /// Moves each unit that stands behind a big figure of its squad, and so would be hidden by it, back from the foes until
    /// it stands beside the big one: towards them there is no room. The camera looks along +z, and opponents face -x.
    /// </summary>
    public static void MakeRoom(IReadOnlyList<(Transform Holder, float Size)> squad)
    {
        foreach (var (big, size) in squad.Where(unit => unit.Size >= BigFigure))
        {
            var reach = ShadowPerSize * size;
            foreach (var (holder, _) in squad)
            {
                var apart = holder.Position - big.Position;
                if (holder != big && apart.Z > 0 && Math.Abs(apart.X) < reach)
                    holder.Position += new Vector3(reach - apart.X, 0, 0);
            }
        }
    }

    private static Node Squad(BaseSquadFormationView view, string name, float x, float facing)
    {
        var squad = new Node(name).With(view).Position(x, 0).Rotation(0, facing, 0);
        var side = Math.Sign(facing);
        foreach (var (index, place) in Slots.Index())
        {
            squad.Children(Node.Of<CharacterPositionHolder>(CharacterPositionHolder.Layout)
                .Named($"Slot{index}").Position(-side * place.X, 0, place.Y).Into(out CharacterPositionHolder slot));
            slot.heroHolder.LocalEulerAngles = new Vector3(0, side * Turn, 0);
            view.positionHolder.Add(slot);
        }

        return squad;
    }
}
