namespace Vexhollow.Devevez;

/// <summary>
/// Tries the rim colour on every mesh of a model when it starts: for each renderer below it, logs its number of
/// materials, then turns each one's rim white and logs the colour that it reads back.
/// </summary>
public sealed class TestRender : Component
{
    protected override void OnStart()
    {
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>())
        {
            Material[] materials = [renderer.Material];
            Log.Error(materials.Length);
            foreach (var material in materials)
            {
                material.SetColor(TestAgentPos.RimHash, Color.White);
                Log.Error(material.GetColor(TestAgentPos.RimHash));
            }
        }
    }
}
