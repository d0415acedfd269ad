namespace Cindermoor.Game.Tests;

/// <summary>The bolt that a lightning tower's model carries, for units made without a model.</summary>
internal static class TowerBolts
{
    public static LightingTowerElementMono GiveBolt(this GameEntity tower)
    {
        var element = new Node("Bolt", new Node("Start"), new Node("End")).Spawn().AddComponent<LightingTowerElementMono>();
        element.lightningbolt = element.Object.AddComponent<LightningBolt>();
        (element.lightingStartPos, element.lightingEndPos) = (element.Transform.GetChild(0), element.Transform.GetChild(1));
        element.lightningbolt.Object.SetActive(false);
        tower.ReplaceLightningTowerElement(element);
        return element;
    }
}
