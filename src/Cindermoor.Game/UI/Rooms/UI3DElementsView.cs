/*
 * Fills four anchors with hero models and refills an anchor when its squad id changes. OnStart
 * waits for the game to be ready, SetUp ties each id to an anchor through Follow, and Follow loads
 * the preview that Stand places. Loading ends in a callback, so the id may have changed by then.
 */
namespace Vexhollow.Devevez;

/// <summary>Stands the models of the squad's heroes on four places of the scene.</summary>
public sealed class UI3DElementsView : View
{
    internal Transform goPos1 = null!;
    internal Transform goPos2 = null!;
    internal Transform goPos3 = null!;
    internal Transform goPos4 = null!;

    protected override void OnStart()
    {
        // SetUp reads squad and player data, which must be ready first. Take(1) keeps a later
        // ready signal from subscribing the anchors again.
        ServiceLocator.Get<GameInit>().IsEverythingReadyToServe
            .Where(isReady => isReady).Take(1).Subscribe(_ => SetUp()).AddTo(this);
    }

    internal void SetUp()
    {
        var squad = ServiceLocator.Get<SquadData>();
        Follow(squad.CharacterIdPos1, goPos1);
        Follow(squad.CharacterIdPos2, goPos2);
        Follow(squad.CharacterIdPos3, goPos3);
        Follow(squad.CharacterIdPos4, goPos4);
    }

    private static void Stand(SceneObject template, Transform anchor, CharacterStatData row)
    {
        var model = Instantiate(template, anchor);
        // Stays hidden until the element's colour is applied, whose callback shows it.
        model.SetActive(false);
        (model.Transform.LocalScale, model.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        model.Transform.LocalRotation = Quaternion.Identity;
        model.GetComponent<HeroMainRenderer>()!.ChangeColorElement(
            row.Element, row.ElementBundleName, row.ElementAssetName, () => model.SetActive(true));
    }

    private void Follow(ReactiveProperty<int> heroId, Transform anchor) => heroId.Subscribe(id =>
    {
        // Cleared before the checks, so an id below 1 or an unknown hero leaves the place empty.
        anchor.Clear();
        if (id < 1 || ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(id) is not { } hero)
            return;

        // Stars are read once here; awakening alone does not reload the model.
        var (row, stars) = (hero.StaticData, hero.AwakenStar.Value);
        ServiceLocator.Get<OnDemandResourcesManager>().LoadGameObject(
            row.GetBundleAssetPath(stars), row.GetPreviewAssetPath(stars), autoUnload: true, template =>
            {
                // A model that comes after its place has changed hands would otherwise stand beside the new hero's.
                if (template != null && this.Exists() && anchor.Exists() && heroId.Value == id)
                    Stand(template, anchor, row);
            });
    }).AddTo(this);
}
