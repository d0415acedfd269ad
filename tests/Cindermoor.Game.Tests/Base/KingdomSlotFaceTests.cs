/*
 * Drives the view of one kingdom slot through its statuses, its blocking and its construction
 * effects, and reads back what the scene then shows. The constructor sets up the player and
 * services, spawns the slots, picks the northern one and ties it to a fresh entity with Add, so
 * each test starts from a bound slot. The tests then call the view directly and judge it through
 * Shown, Tags and Effects, which boil the scene down to names, tags and live objects. Host time is
 * moved on by hand, so the timed effects end at exact moments.
 */
namespace Cindermoor.Game.Tests;

/// <summary>A kingdom slot's marks, its taps while a lesson blocks it, and the effects in its holders.</summary>
public sealed class KingdomSlotFaceTests : BattleTest
{
    private readonly KingdomBuildingSlotObject face;
    private readonly GameEntity slot;

    public KingdomSlotFaceTests()
    {
        // League 1 and level 0 are the state in which the lock badge is expected to read "Unlocks
        // at level 1".
        var player = SamplePlayer.Load(_ => { }).playerData;
        (player.MaxLeague.Value, player.level.Value) = (1, 0);
        ServiceLocator.Set(new TutorialRuleManager(ServiceLocator.Get<TutorialTaskDatabase>()));
        ServiceLocator.Set(new KingdomConstructionServices());
        Register<KingdomBuildingConstructCompleteSignal>();
        KingdomSlots.Build()[0].Spawn();
        face = Scenes.Find("KingdomBuildingSlots/North")!.GetComponent<KingdomBuildingSlotObject>()!;
        slot = Contexts.sharedInstance.game.CreateEntity();
        slot.AddKingdomSlotName("North");
        face.Add(slot);
        Host.Step(1);
    }

    /// <summary>
    /// Names come out in the order of this array, not of the scene, so expected lists must keep
    /// that order. ActiveSelf looks at the mark's own switch and ignores an inactive parent.
    /// </summary>
    private string[] Shown => new[] { face.fogObject, face.buildButton.Object, face.notifyBuildableIcon, face.notifyUpgradeObj }
        .Where(mark => mark.ActiveSelf).Select(mark => mark.Name).ToArray();

    [Fact]
    public void EachStatusShowsOnlyItsOwnMarksAndTheSlotsEndHidesThemAll()
    {
        face.OnKingdomSlotStatus(slot, KingdomSlotStatus.Locked);
        Host.Step(5);
        var badge = Assert.Single(face.LockStatusHolder.Transform.Children).Object;
        Assert.Equal(["Fog"], Shown);
        Assert.Equal((new Vector3(0, 4, 0), new Vector3(3, 3, 3)), (badge.Transform.LocalPosition, badge.Transform.LocalScale));
        Assert.Equal("Unlocks at level 1", badge.GetComponentInChildren<Label>()!.Text);

        face.OnKingdomSlotStatus(slot, KingdomSlotStatus.Buildable);
        // The badge may be switched off or moved to another parent; either one passes, as only a
        // badge still visible under the holder would be wrong.
        Assert.False(badge.ActiveInHierarchy && badge.Transform.Parent == face.LockStatusHolder.Transform);
        Assert.Equal(["BuildButton", "Buildable"], Shown);

        face.OnKingdomSlotStatus(slot, KingdomSlotStatus.Upgradable);
        Assert.Equal(["Upgrade"], Shown);

        slot.Destroy();
        Assert.Empty(Shown);
    }

    [Fact]
    public void ABlockedSlotLooksTheSameButItsCollidersLoseTheirTagAndItsButtonTakesNoPress()
    {
        face.OnKingdomSlotStatus(slot, KingdomSlotStatus.Buildable);

        face.BlockSlot(true);
        // Tags drops duplicates, so a single entry means that all the box colliders, inactive ones
        // included, carry the same tag.
        Assert.Equal(["Untagged"], Tags());
        Assert.Equal((false, true), (face.buildButton.Interactable, face.buildButton.Object.ActiveSelf));

        face.BlockSlot(false);
        Assert.Equal([GameTag.KINGDOM_BUILDING_SLOT], Tags());
        Assert.True(face.buildButton.Interactable);
    }

    /// <summary>
    /// With 3 seconds the effect is still there at 2.9 and has ended, with done called, at 3.1. A
    /// time of -1 sets no end: done has been called although the effect stays. The first callback
    /// has run in all three cases.
    /// </summary>
    [Theory]
    [InlineData(3, 2.9f, true, false)]
    [InlineData(3, 3.1f, false, true)]
    [InlineData(-1, 5, true, true)]
    public void AnEffectWithATimeGoesWhenItEndsAndOnlyThenCompletesAndOneWithoutStays(
        float seconds, float after, bool stays, bool completed)
    {
        var template = Dust(Color.White);
        var (next, done) = (false, false);

        face.SetConstructionEffect(template, seconds, () => next = true, () => done = true);
        Host.Advance(after);

        Assert.Equal((true, stays, completed), (next, Effects().Length == 1, done));
    }

    [Fact]
    public void AFadedEffectLosesItsColourOverTheSecondsAndGoesBackWithTheColourItHad()
    {
        // The -1 keeps the effect from ending by itself, so only the clearing below can remove it.
        face.SetConstructionEffect(Dust(new Color(1, 0.5f, 0, 0.8f)), -1);
        var particles = Effects()[0].GetComponent<ParticleSystem>()!;

        face.ClearConstructionEffect(isFadeOut: true, seconds: 3);
        Host.Advance(1.5f);
        // Half of the fade has passed, so the alpha must have left 0.8 without reaching 0; the
        // wide range leaves the curve of the fade open.
        Assert.InRange(particles.StartColor.A, 0.05f, 0.75f);
        Assert.Single(Effects());

        Host.Advance(2);
        Assert.Empty(Effects());
        // The reference taken before the fade still reaches the particles after 3.5 seconds, when
        // the effect no longer counts as shown, so the restored colour can be read.
        Assert.Equal(new Color(1, 0.5f, 0, 0.8f), particles.StartColor);
    }

    private static SceneObject Dust(Color color)
    {
        // The colour is part of the path, so templates of different colours don't share a
        // registration.
        var path = $"Tests/Dust{color}";
        Templates.Register(AssetRecipe.Template(path, null, () => new Node("Dust").With(new ParticleSystem { StartColor = color })));
        return Resources.Load<SceneObject>(path)!;
    }

    private string[] Tags() => [.. face.GetComponentsInChildren<BoxCollider>(true).Select(collider => collider.Object.Tag).Distinct()];

    /// <summary>
    /// Effects sit two levels down, under the children of EffectHolder. Inactive ones are left out,
    /// so an effect that is merely switched off counts as gone.
    /// </summary>
    private SceneObject[] Effects() =>
        [.. face.EffectHolder.Transform.Children.SelectMany(holder => holder.Children).Select(effect => effect.Object)
            .Where(effect => effect.ActiveInHierarchy)];
}
