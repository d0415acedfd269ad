namespace Vexhollow.Devevez;

/// <summary>Logs how stat numbers are written, then spreads its children along their own x axes.</summary>
public sealed class TestScript : Component
{
    public static readonly double[] Samples = [0.99, 999.99, 9.99, 9999.99];

    public object? offersdata;

    protected override void OnStart()
    {
        foreach (var sample in Samples)
            Log.Error(FormatNumberHelper.ConvertToStatNumber(sample));
        var children = Transform.Children.ToList();
        for (var index = 0; index < children.Count; index++)
            children[index].Translate(new Vector3(2 * index, 0, 0), Space.Self);
        foreach (var child in children)
            Log.Error(child.Object.Name);
    }
}
