namespace Vexhollow.Devevez;

/// <summary>Makes a part of a unit's model an entity of its own, which can leave the unit and come back.</summary>
public abstract class CompanionCreator : Component
{
    protected abstract Transform CompanionView { get; }

    protected abstract void Attach(GameEntity owner, GameEntity companion, Transform holder);

    protected override void OnStart()
    {
        // An owner removed before the view's first frame is disabled, and giving it a pet or weapon would throw.
        if (Object.GetLinkedEntity<GameEntity>() is not { IsEnabled: true } owner)
            return;

        var game = Contexts.sharedInstance.game;
        var (companion, view, holder) = (game.CreateEntity(), CompanionView.Object, CompanionView.Parent!);
        companion.AddOwner(owner);
        companion.AddView(view);
        companion.AddHolderTransform(holder);
        Attach(owner, companion, holder);
        ViewBindingServices.Link(view, companion, game);
        ViewBindingServices.LinkEvents(view.GetComponents<IEventListener>(), companion);
    }
}

public sealed class HeroCreatePetEntity : CompanionCreator
{
    public Transform PetView = null!;

    protected override Transform CompanionView => PetView;

    protected override void Attach(GameEntity owner, GameEntity companion, Transform holder)
    {
        owner.AddPet(companion);
        owner.AddPetHolder(holder);
        companion.isPetFlag = true;
    }
}

public sealed class HeroCreateWeaponEntity : CompanionCreator
{
    public Transform WeaponView = null!;

    protected override Transform CompanionView => WeaponView;

    protected override void Attach(GameEntity owner, GameEntity companion, Transform holder)
    {
        owner.AddWeapon(companion);
        owner.AddWeaponHolder(holder);
        companion.isWeaponFlag = true;
    }
}
