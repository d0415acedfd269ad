namespace Vexhollow.Devevez;

/// <summary>A hero card of the party editor and of the defender lists.</summary>
public class BattlePrepCharacterCardProcess : CharacterCardView, ICardProcessData
{
    internal SceneObject starObjs = null!;
    internal SceneObject? _highLightPanel;
    internal Label? unitStatus;

    protected Character? characterData;

    private bool isDefender;

    public virtual Character? GetCharacterData(int id)
    {
        var player = ServiceLocator.Get<PlayerGameDataMaster>();
        return characterData = isDefender ? player.GetDefenderDataByStaticID(id) : player.GetCharacterDataByStaticID(id);
    }

    public virtual void UpdateViewById(int id)
    {
        SetData(GetCharacterData(id));
        if (characterData == null || StaticData == null)
            return;

        level?.Text = $"{characterData.Level.Value}";
        if (isDefender)
        {
            starObjs.SetActive(false);
        }
        else if (characterData.Star.Value is >= 1 and <= 5)
        {
            starObjs.SetActive(true);
            unitStatus?.Object.SetActive(false);
        }
    }

    public void UpdateViewBySelected(bool value) => _highLightPanel?.SetActive(value);

    public void UpdateViewByDisable(bool value)
    {
    }

    /// <summary>A hero that has been taken into the squad leaves the list.</summary>
    public void UpdateViewByChoosed(bool value)
    {
        Object.SetActive(!value);
        GetComponent<RectTranformWithGhost>()?.ghost?.Object.SetActive(!value);
    }

    public void UpdateDefenderOrCharacterType(bool value) => isDefender = value;

    public void UpdateUnitView(int unit, int maxUnit)
    {
        if (unitStatus == null)
            return;

        unitStatus.Object.SetActive(true);
        unitStatus.Text = $"{unit}/{maxUnit}";
        unitStatus.Color = unit < maxUnit ? Color.White : Color.Red;
    }

    public void OnLongPressCard()
    {
        if (characterData != null)
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<CharacterInfoPopup>(new object[] { characterData, false });
    }

    internal static Node Layout(BattlePrepCharacterCardProcess view)
    {
        var data = new CharacterCardData();
        var card = Face(view,
            LevelTag(out view.level),
            PowerPlate(out view.powerBackground, out view.txtPower),
            Kit.Number("", 18).Named("Units").At(Anchor.Bottom, 0, 6).Inactive().Into(out view.unitStatus),
            Kit.Highlight().Inactive().Into(out view._highLightPanel),
            Kit.Icon(Icons.Tick, 32).Named("Required").At(Anchor.Right, 6, -8).Inactive().Into(out data.requirementHighlight));
        view.starObjs = view.stars[0].Transform.Parent!.Object;
        return card.With(data).With<RectTranformWithGhost>().Catching();
    }
}
