namespace Vexhollow.Devevez;

/// <summary>A squad's layout: the tens are the heroes, the units those in front.</summary>
public enum FormType
{
    OneDot = 11,
    Horizontal2 = 21,
    Vertical2 = 22,
    TriangleDef3 = 31,
    TriangleAtk3 = 32,
    Vertical3 = 33,
    TriangleDef4 = 41,
    Square4 = 42,
    TriangleAtk4 = 43,
    Vertical4 = 44,
}

/// <summary>A slot of a formation: degrees round the pointer from its facing, and the distance from it.</summary>
public readonly record struct AngleAndRadius(float angle, float radius);

/// <summary>The slots of each formation, round the squad's pointer.</summary>
public sealed class FormationTypeService
{
    public const float FormRadius = 1.5f;

    // A squad larger than the table knows stands on a ring this far out, evenly spaced.
    private const float RingRadius = 2.25f;

    private static FormationTypeService? instance;

    public static FormationTypeService Instance
    {
        get => instance ??= new FormationTypeService();
        set => instance = value;
    }

    public Dictionary<FormType, List<AngleAndRadius>> FormAngle { get; } = new()
    {
        [FormType.OneDot] = [new(0, 0)],
        [FormType.Horizontal2] = [new(0, FormRadius), new(180, FormRadius)],
        [FormType.Vertical2] = [new(90, FormRadius), new(270, FormRadius)],
        [FormType.TriangleDef3] = [new(0, FormRadius), new(120, FormRadius), new(-120, FormRadius)],
        [FormType.TriangleAtk3] = [new(60, FormRadius), new(-60, FormRadius), new(180, FormRadius)],
        [FormType.Vertical3] = [new(0, 0), new(90, FormRadius), new(270, FormRadius)],
        [FormType.TriangleDef4] = [new(0, 2.25f), new(110, 2.25f), new(180, 0.75f), new(-110, 2.25f)],
        [FormType.Square4] = [new(45, FormRadius), new(315, FormRadius), new(135, FormRadius), new(215, FormRadius)],
        [FormType.TriangleAtk4] = [new(70, 2.25f), new(0, 0.75f), new(-70, 2.25f), new(180, 2.25f)],
        [FormType.Vertical4] = [new(90, 3), new(90, 1), new(270, 1), new(270, 3)],
    };

    public static int ConvertFormNumFwdAndTotalToFormType(int fwd, int total) =>
        total * 10 + (fwd != 0 && total >= fwd ? fwd : total);

    public List<AngleAndRadius> GetListPositionFormByType(FormType type) =>
        FormAngle.TryGetValue(type, out var slots) ? slots : Ring((int)type / 10);

    private static List<AngleAndRadius> Ring(int heroes) =>
        [.. Enumerable.Range(0, Math.Max(heroes, 1)).Select(slot => new AngleAndRadius(slot * 360f / heroes, RingRadius))];
}
