/*
 * Draws one rune cell of the inventory list and keeps its highlight, shine and badge in step with
 * the controller. A tap only calls RequestSelectRune; the controller decides, then calls back
 * SelectRune, UnSelectRune and SetActiveBadgeNotification. The selection itself is kept there by
 * rune id, since SetData can give a view another rune, while IsSelected only tells what this view
 * draws.
 */
namespace Vexhollow.Devevez;

/// <summary>A rune of the inventory list, which a tap selects or unselects.</summary>
public sealed class RuneInventoryItemView : RuneItemView
{
    internal Button btnSelfClick = null!;
    internal Image imgHighLight = null!;
    internal SceneObject badgeNotification = null!;

    /// <summary>The shine over the highlight of a new rune chosen alone.</summary>
    internal SceneObject highlightShine = null!;

    /// <summary>The highlight sprites a scene may hand it; the highlight takes its sprite by the selection's name.</summary>
    internal Sprite? spriteNormalSelect;
    internal Sprite? spriteSellSelect;

    private SpriteAtlas? highlights;
    private Camera? mainUICamera;

    public bool IsSelected { get; private set; }

    private static RuneInventoryController Controller => ServiceLocator.Get<RuneInventoryController>();

    /// <summary>The camera of the home screen's canvas, which renders the highlight's shine in high dynamic range.</summary>
    private Camera? MainUICamera => mainUICamera.OrNull() ?? (mainUICamera = ServiceLocator.Find<MainUICamRef>()?.Camera);

    /// <summary>A view that the list reuses takes over the selection of the rune that it now shows.</summary>
    public override void SetData(Rune? rune)
    {
        if (rune == null)
        {
            btnSelfClick.Interactable = false;
            UnSelectRune();
            Object.SetActive(false);
            return;
        }

        base.SetData(rune);
        if (Controller.ListSelectedRunes.ContainsKey(rune.Id))
        {
            // The selection follows the rune id, not the view: the controller's entry now points
            // at this view, so that a later unselect clears the highlight that is on screen.
            Controller.ListSelectedRunes[rune.Id] = this;
            SelectRune(Controller.CurrSelectType);
        }
        else
        {
            UnSelectRune();
        }

        Object.SetActive(true);
        SetActiveBadgeNotification(Controller.ListNewGainedRune.Contains(rune.Id));
        btnSelfClick.Interactable = true;
    }

    public void SelectRune(RuneSelectionType state)
    {
        // A view already highlighted is left as it is, so a change of mode takes an UnSelectRune
        // first, as in ChangeListSelectedRuneToSellMode.
        if (IsSelected)
        {
            return;
        }

        IsSelected = true;
        SpriteAtlases.Load(SpriteAtlases.RUNE_ATLAS, atlas =>
        {
            highlights = atlas;
            // The view may be gone or unselected by the time the atlas arrives, hence the second
            // check. Single gives the sprite name UI_Select_Single_Frame.
            if (this.Exists() && IsSelected)
            {
                imgHighLight.Sprite = atlas.GetSprite($"UI_Select_{state}_Frame");
            }
        });
        // RequestSelectRune takes the id out of ListNewGainedRune only after this call; taken out
        // sooner, a new rune would not shine when tapped.
        var shine = state == RuneSelectionType.Single && RuneData != null && Controller.ListNewGainedRune.Contains(RuneData.Id);
        highlightShine.SetActive(shine);
        if (MainUICamera is { } camera)
        {
            camera.AllowHDR = shine;
        }

        imgHighLight.Object.SetActive(true);
    }

    public void UnSelectRune()
    {
        // A view without a highlight must not touch the camera, which the cells share: binding an
        // unselected rune would otherwise switch off the HDR that another cell's shine needs.
        if (!IsSelected)
        {
            return;
        }

        IsSelected = false;
        imgHighLight.Object.SetActive(false);
        if (MainUICamera is { } camera)
        {
            camera.AllowHDR = false;
        }
    }

    public void SetActiveBadgeNotification(bool isActive) => badgeNotification.SetActive(isActive);

    public void OnSelfClick() => Controller.RequestSelectRune(this);

    internal static Node Layout(RuneInventoryItemView view) =>
        Face(view, 60,
                Kit.Picture("Highlight").Fill(-6).Inactive().Into(out view.imgHighLight)
                    .Children(Kit.Glow(Palette.TextGold.WithAlpha(0.45f), 72).Named("Shine").Inactive().Into(out view.highlightShine)),
                Kit.Badge("!").At(Anchor.TopRight, 6, 6).Inactive().Into(out SceneObject badge))
            .Named("RuneInventoryItem")
        .Pressable().OnClick(view.OnSelfClick).With(out view.btnSelfClick, _ => view.badgeNotification = badge);

    [Gallery("hero-room-runes-new", Boot = true, Seconds = 3)]
    private static IEnumerator NewRuneChosen()
    {
        yield return HeroRoomGallery.OpenRunes(choose: null);
        var item = Scenes.FindComponents<RuneInventoryItemView>().First(item => item.RuneData != null);
        // The rune is marked as new before it is selected, because SelectRune reads that mark to
        // decide on the shine.
        Controller.ListNewGainedRune.Add(item.RuneData!.Id);
        Controller.RequestSelectRune(item);
    }
}
