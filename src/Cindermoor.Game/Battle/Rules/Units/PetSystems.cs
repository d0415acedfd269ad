/*
 * Moves pets over the ground a step per frame, in two phases: out to a target, then back to the
 * owner's holder. PetRunSystem walks its group and hands each pet to the subclass's Advance, which
 * calls RunTowards both to take the step and to learn, from false, that the pet has arrived. The
 * pet's components carry the state: Target admits it to the outward phase and ComebackToHolder to
 * the return. Each phase ends by removing its own component, so the arrival work is not repeated
 * on the next frame.
 */
namespace Vexhollow.Devevez;

public sealed class PetnWeaponFeatures : Feature
{
    public PetnWeaponFeatures(Contexts contexts)
        : base("PetnWeaponFeatures")
    {
        Add(new PetComebackToHolderSystem(contexts));
        Add(new PetFollowTargetSystem(contexts));
        Add(new WeaponComebackToHolderSystem(contexts));
        Add(new WeaponFollowTargetSystem(contexts));
    }
}

/// <summary>Base of the systems that make a hero's pet run along the ground.</summary>
public abstract class PetRunSystem(Contexts contexts, Matcher<GameEntity> running) : IExecuteSystem
{
    private readonly Group<GameEntity> pets = contexts.game.GetGroup(running);

    public void Execute()
    {
        foreach (var pet in pets)
            Advance(pet);
    }

    protected abstract void Advance(GameEntity pet);

    /// <summary>Runs for one frame, unless the goal is within reach already, which gives false.</summary>
    protected static bool RunTowards(GameEntity pet, Vector3 goal, float reach)
    {
        var view = pet.view.value.Transform;
        // A pet without a position component starts from where its view stands;
        // PetComebackToHolderSystem removes that component when the pet joins its holder.
        var from = pet.hasPosition ? pet.position.value : view.Position;
        if (MathHelper.SmallerDistanceWithoutYAxis(from, goal, reach))
            return false;

        // Height is dropped from both start and direction, so the pet runs at Y 0 whatever the
        // goal's height. With speed 4 and a frame of 0.5 seconds it moves 2 units.
        pet.ReplacePosition(from.WithY(0) + (goal - from).WithY(0).Normalized * pet.speed.value * Time.DeltaTime);
        view.LookAt(goal);
        return true;
    }
}

/// <summary>Runs a released pet to its target, and tells the owner when it gets there or the target is gone.</summary>
public sealed class PetFollowTargetSystem(Contexts contexts) : PetRunSystem(
    contexts,
    GameMatcher.AllOf(GameMatcher.PetFlag, GameMatcher.Target).NoneOf(GameMatcher.HolderTransform, GameMatcher.ReachedTarget))
{
    protected override void Advance(GameEntity pet)
    {
        // An inactive target becomes null, which skips the run and raises the trigger at once, so
        // the result handed to the owner may carry no target.
        var target = EntityHelper.CheckEntityActive(pet.target.value) ? pet.target.value : null;
        if (target is not null && RunTowards(pet, target.position.value, ReachOf(target)))
            return;

        var rate = pet.hasWeaponDamageRate ? pet.weaponDamageRate.value : 1;
        pet.owner.value.Raise(TriggerName.OnPetReachTarget, new EntityAndValueBehaviourResult(target, rate));
        pet.RemoveIfExisting(GameComponentsLookup.Target);
    }

    /// <summary>
    /// A target with a radius is reached half a unit outside it: radius 1.5 gives 2. Radius 0, also
    /// the fallback, gives 1.
    /// </summary>
    private static float ReachOf(GameEntity target) => target.RadiusOr(0) is not 0 and var radius ? radius + 0.5f : 1;
}

public sealed class PetComebackToHolderSystem(Contexts contexts) : PetRunSystem(
    contexts, GameMatcher.AllOf(GameMatcher.PetFlag, GameMatcher.ComebackToHolder).NoneOf(GameMatcher.JointWithHolder))
{
    private const float JoinDistance = 2;

    protected override void Advance(GameEntity pet)
    {
        // Without a holder on the owner the pet stays as it is and is checked again next frame.
        if (pet.owner.value is not { hasPetHolder: true } owner || RunTowards(pet, owner.petHolder.value.Position, JoinDistance))
            return;

        pet.isJointWithHolder = true;
        pet.isComebackToHolder = false;
        pet.RemoveIfExisting(GameComponentsLookup.Position);
        // HolderTransform also keeps the pet out of PetFollowTargetSystem, whose matcher excludes
        // it, even if it is given a new target.
        pet.ReplaceHolderTransform(owner.petHolder.value);
    }
}
