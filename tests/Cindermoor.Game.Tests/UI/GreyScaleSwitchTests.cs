namespace Cindermoor.Game.Tests;

public sealed class GreyScaleSwitchTests : GameTest
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Green = new(0, 1, 0, 1);

    // A frozen model is drawn in frost and cyan for a while, then in its own texture and white again.
    [Fact]
    public void FreezingLaysTheFrostOverAModelAndGivesItsOwnTextureBack()
    {
        var helper = new SceneObject("Materials").AddComponent<MaterialHelper>();
        var body = new SceneObject("Body").AddComponent<MeshRenderer>();
        var own = new Texture(2, 2, "Skin");
        body.Material = new Material { MainTexture = own };
        var block = new MaterialPropertyBlock();
        (Texture?, Color) Drawn()
        {
            body.GetPropertyBlock(block);
            return (block.GetTexture(helper.MainTex), block.GetColor(Material.ColorKey));
        }

        helper.ChangeToIceMaterial(body, 1);
        Step(0.5);
        var frozen = Drawn();
        Step(1);

        Assert.Equal((MaterialHelper.IceTexture, Color.Cyan), frozen);
        Assert.Equal((own, Color.White), Drawn());
    }

    // Grey is each colour's brightness, alpha included; grey off puts back the colours of the switch's creation, even
    // over those that other code has set since.
    [Fact]
    public void AGreyedGradientTurnsTheColoursItWasMadeWithGreyAndGivesThemBack()
    {
        var node = Kit.Picture("Face", Skins.Rounded).Configure<Image>(image => image.Gradient = new ColorFade(Red, Green))
            .With<GradientChangeGrayScale>();
        Kit.Canvas("Canvas", 0, node).Spawn();
        var (image, grey) = (node.Get<Image>(), node.Get<GradientChangeGrayScale>());
        image.Gradient = new ColorFade(Green, Green);

        grey.SetGrayScale(true);
        Assert.Equal((new Color(0.299f, 0.299f, 0.299f, 0.299f), new Color(0.587f, 0.587f, 0.587f, 0.587f)),
            (image.Gradient!.Value.From, image.Gradient.Value.To));

        grey.SetGrayScale(false);
        Assert.Equal(new ColorFade(Red, Green), image.Gradient);
    }
}
