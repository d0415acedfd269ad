/*
 * Checks what a unit's view shows for its status effects: icons, flames, a shield bubble, a ghost
 * or ice material, and the text behind each listed effect. The constructor gives the inherited
 * Unit a bare scene object as its view, so that a test can count what appears beneath it. Most
 * tests apply an effect to Unit, step the host and then read the view, while the shield, ghost and
 * ice tests add a listener to the view and call it directly.
 */
namespace Cindermoor.Game.Tests;

public sealed class StatusViewTests : StatusTest
{
    private readonly SceneObject view;

    public StatusViewTests()
    {
        view = new SceneObject("View");
        Unit.ReplaceView(view);
    }

    /// <summary>
    /// The names are sorted, so the expected arrays are alphabetical and say nothing about the
    /// order in which the icons stand.
    /// </summary>
    private string[] Icons =>
        [.. Unit.heroStatusEffectView.holder.GetComponentsInChildren<SpriteRenderer>().Select(icon => icon.Sprite!.Name).Order()];

    [Fact]
    public void TheThreeNewestRecordsHaveIcons()
    {
        // Thorn is applied first, so with four records and room for three icons it is the one left
        // out.
        Apply("Thorn 1,2; Confuse 9; Silence 9,0,0,0; Stealth 9");
        Step(1);
        Assert.Equal(["Effect_Confuse", "Effect_Silenced", "Effect_Stealth"], Icons);

        // Clearing the debuffs takes Confuse and Silence. Two records are left for three places,
        // so Thorn, which had no icon a moment ago, has to get one back.
        Apply("ClearAllDebuffEffect");
        Step(1);
        Assert.Equal(["Effect_Stealth", "Effect_Thorn"], Icons);
    }

    // The holder sits at the unit's own height whatever model it wears, so that every icon is placed alike.
    [Theory]
    [InlineData(false, null, 0f)]
    [InlineData(false, 1.6f, 0.6f)]
    [InlineData(true, 1.6f, 0.75f)]
    public void TheIconHolderSitsByTheKindOfUnit(bool tower, float? viewScale, float height)
    {
        Unit.ReplaceView(Figures.Build(FigureKind.Knight, ElementType.Fire).Spawn());
        Unit.isTower = tower;
        // The null row leaves the unit's view scale as it was and expects height 0. At scale 1.6
        // an ordinary unit's holder sits at 0.6 and a tower's at 0.75, so both the scale and the
        // flag count.
        if (viewScale is { } scale)
            Unit.ReplaceViewScale(scale);

        Unit.AddStatusEffect(HeroStatusEffectComponent.BURN, 1, null);
        Step(1);

        Assert.Equal(height, Unit.heroStatusEffectView.holder.Transform.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void AnIconThatArrivesAfterItsEffectIsNotShown()
    {
        Unit.AddStatusEffect(HeroStatusEffectComponent.BURN, 1, null);
        Host.Step(1);
        Unit.RemoveRecord(HeroStatusEffectComponent.BURN);
        Step(1);

        Assert.Empty(Icons);
    }

    [Fact]
    public void EveryBuffAndDebuffHasAPictureOfItsOwn()
    {
        // Reflection over the constants means that a newly added effect name is tested without a
        // change here, and fails until it has a picture. A constant that is not a string would
        // break the cast.
        var names = typeof(HeroStatusEffectComponent).GetFields()
            .Where(field => field.IsLiteral).Select(field => (string)field.GetValue(null)!);

        Assert.All(names, name => Assert.Contains(name, StatusEffectArt.RecordNames));
        Assert.All(names, name => Assert.Equal($"Effect_{name}", StatusEffectArt.IconOf(name)!.Name));
    }

    // The information panel describes each listed effect by its status text, which has to read in the player's language;
    // a freeze, a fear and a cold have no text of their own.
    [Fact]
    public void EveryListedEffectIsDescribedInVietnamese()
    {
        Apply("Thorn 1,2; Confuse 9; Silence 9,0,0,0; Stealth 9; ReflectDamage 50,1; TauntAndBlindEnemy 3");
        Strike(AttackElement.IceFreeze, 0, 9);
        Strike(AttackElement.Fire, 10, 2);
        Unit.ReplaceUncontrolledMovement(5, 1, Unit.position.value, 5);
        new ColdBehaviourWrapper(null, null).Record(Foe, Unit, 3);
        Step(1);
        // ToDictionary runs at once, so these texts are fixed before the Vietnamese ones are
        // merged, while later calls of Description read the new language. Two records of one name
        // would throw here.
        var english = Unit.Records().ToDictionary(record => record.name, Description);
        ((LocalizationManager)ServiceLocator.Get<ILocalizationManager>()).Merge(ShippedTexts.Shipped(GameLanguage.VI));

        // The first set must be contained in the second. Confuse is asked for so that the last
        // check, which skips the three effects without words, has at least one text to judge.
        Assert.Superset(new HashSet<string> { "Cold", "Confuse", "Fear", "Frozen" }, english.Keys.ToHashSet());
        Assert.Equal(["", "", ""], new[] { english["Frozen"], english["Fear"], english["Cold"] });
        Assert.DoesNotContain(
            Unit.Records().Where(record => record.name is not ("Frozen" or "Fear" or "Cold")).Select(record => (record.name, Text: Description(record))),
            listed => listed.Text is "" || listed.Text.Contains("!!", StringComparison.Ordinal) || listed.Text == english[listed.name]);
    }

    /// <summary>
    /// A missing source and a null text both read as empty.
    /// </summary>
    private static string Description(StatusEffectData record) => record.statusEffectSource?.StatusText() ?? "";

    [Fact]
    public void FlamesGoWithTheBurnThatTheyShow()
    {
        Apply("BurnEffect HP,10,Target,Flat,1");
        Step(1);
        var flames = view.GetComponentsInChildren<ParticleSystem>().Count();
        Apply("BurnEffect HP,20,Target,Flat,1");
        Step(1);
        // Without this check the comparison below would also hold if neither burn had lit any
        // flames.
        Assert.NotEqual(0, flames);
        Assert.Equal(flames, view.GetComponentsInChildren<ParticleSystem>().Count());

        PassTurns();
        Assert.Empty(view.GetComponentsInChildren<ParticleSystem>());
    }

    [Fact]
    public void AShieldHasOneBubbleWhileItHolds()
    {
        var listener = view.AddComponent<ShieldListener>();
        listener.OnShield(Unit, 100);
        listener.OnShield(Unit, 50);
        Step(1);
        Assert.Single(view.GetComponentsInChildren<SpriteRenderer>());

        // No step follows this call, so the bubble has to be gone by the time OnShield returns.
        listener.OnShield(Unit, 0);
        Assert.Empty(view.GetComponentsInChildren<SpriteRenderer>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUntargetableUnitIsAGhostOnlyUntilItCanBeTargetedEvenWhenItsMaterialComesLate(bool endsBeforeItComes)
    {
        var body = Body();
        var own = body.Material;
        var listener = view.AddComponent<HeroUnTargetableListener>();

        listener.OnUnTargetable(Unit, 2, 2);
        // Here the unit can be targeted again before the ghost material arrives, so the late
        // material must not be put on and the body stays toon.
        if (endsBeforeItComes)
            listener.OnUnTargetable(Unit, 0, 2);
        Step(1);
        Assert.Equal(endsBeforeItComes ? Shading.Toon : Shading.Ghost, body.SharedMaterial.Shading);

        // The material has arrived by now, so the change has to show without a further step.
        listener.OnUnTargetable(Unit, 1, 2);
        Assert.Equal(Shading.Ghost, body.SharedMaterial.Shading);
        listener.Remove(Unit);
        Assert.Same(own, body.SharedMaterial);
    }

    [Fact]
    public void AFrozenModelWearsIceUntilItThaws()
    {
        var body = Body();
        view.AddComponent<FreezeEffectListener>().ChangeToIceMaterial(body, 3);
        var worn = new MaterialPropertyBlock();

        // The ice was asked for 3 seconds: at 2.9 it is still worn, and 0.2 later, at 3.1, it is
        // gone. The look lies in the renderer's property block, which is why the block is read and
        // not the material.
        Step(2.9f);
        body.GetPropertyBlock(worn);
        Assert.Equal(("Ice2", new Color(0, 1, 1, 1)), (worn.GetTexture(Material.MainTextureKey)?.Name, worn.GetColor(Material.ColorKey)));

        Step(0.2f);
        body.GetPropertyBlock(worn);
        Assert.Equal((null, Color.White), (worn.GetTexture(Material.MainTextureKey)?.Name, worn.GetColor(Material.ColorKey, Color.White)));
    }

    /// <summary>
    /// The body is both a child of the view and the one entry of mainRender. The ghost test never
    /// hands it to its listener, which has to find it through the view.
    /// </summary>
    private MeshRenderer Body()
    {
        var body = new SceneObject("Body").AddComponent<MeshRenderer>();
        body.Transform.SetParent(view.Transform);
        view.AddComponent<HeroMainRenderer>().mainRender = [body];
        return body;
    }
}
