namespace Cindermoor.Game.Tests;

public sealed class StatIconTests : GameTest
{
    // The dial fills as the change runs out; a change run out shrinks its icon away within a quarter of a second.
    [Theory]
    [InlineData(4, 4, 0, true)]
    [InlineData(4, 2, 0.5f, true)]
    [InlineData(4, 0, 1, false)]
    public void TheDialFillsAsTheChangeRunsOutAndThenTheIconGoes(float full, float left, float filled, bool shown)
    {
        var view = new SceneObject("Icon").AddComponent<TopEntityIconView>();
        (view.icon, view.iconDuration) = (view.Object.AddComponent<Image>(), new SceneObject("Dial").AddComponent<Image>());
        (view.statIconAtlas, view.statStype) = (new SpriteAtlas("Stats", [new Sprite(Texture.White) { Name = "UI_Icon_Attack" }]), StatsType.Attack);
        Step();
        view.Object.SetActive(true);
        Step(0.7);

        (view.maxDuration, view.currentDuration) = (full, left);
        view.UpdateView();
        Step(0.3);

        Assert.Equal((shown, filled, "UI_Icon_Attack"), (view.Object.ActiveSelf, view.iconDuration.FillAmount, view.icon.Sprite?.Name));
    }
}
