namespace Vexhollow.Devevez;

/// <summary>Logs, when it starts, which font its label draws with.</summary>
public sealed class TestRichText : Component
{
    protected override void OnStart()
    {
        if (GetComponent<Label>() is { } label)
            Log.Info(label.Font.Name);
    }
}
