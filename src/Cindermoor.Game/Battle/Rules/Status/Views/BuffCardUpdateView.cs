namespace Vexhollow.Devevez;

/// <summary>The card of a base buff: its icon, its description and a line for each stat that it changes.</summary>
public sealed class BuffCardUpdateView : Component, ICardProcessData
{
    internal SpriteAtlas _atlas = null!;
    internal Image _icon = null!;
    internal Label _description = null!;
    internal Label _detail = null!;
    internal Image _selectingImage = null!;

    public void UpdateViewById(int id)
    {
        // The table logs an id that it lacks and gives no row, which the lines below would dereference and throw on.
        if (ServiceLocator.Get<BuffStatDataBase>().GetDataById(id) is not { } buff)
            return;

        _icon.Sprite = _atlas.GetSprite(buff.icon_Name);
        _description.Text = buff.description;
        _detail.Text = string.Concat(buff.buffList.Select(LineOf));
    }

    public void UpdateViewBySelected(bool value) => _selectingImage.Object.SetActive(value);

    public void UpdateViewByDisable(bool value) => Object.SetActive(!value);

    public void UpdateViewByChoosed(bool value)
    {
        // A buff is never part of a squad.
    }

    public void UpdateDefenderOrCharacterType(bool value)
    {
        // A buff is neither a defender nor a hero.
    }

    protected override void OnStart() => UpdateViewBySelected(false);

    private static string LineOf(StatModifierData stat) => stat.valueFlat > 0
        ? $"{stat.targetType} :{StatusTexts.Number(stat.valueFlat)}\n"
        : $"{stat.targetType} :{StatusTexts.Number(stat.valuePercent)}%\n";
}
