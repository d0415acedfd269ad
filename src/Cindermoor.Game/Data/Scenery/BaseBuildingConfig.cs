namespace Vexhollow.Devevez;

/// <summary>The size of the base map, and the texts that lay it out.</summary>
public class BaseBuildingConfig
{
    public string? templateOne;
    public string? templateTwo;
    public string? templateThree;
    public string? templateFour;
    public string? templateFive;
    public string? layerOneRawData;
    public string? towerA;
    public string? towerB;
    public string? towerC;
    public string? towerD;
    public int width = 55;
    public int height = 55;
    public int tileSize = 2;
}

public sealed class BaseBuildingConfig2 : BaseBuildingConfig;
