using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>A table cell that restyles one element of an offer: fields split by commas, parts by colons.</summary>
public interface IViewConfigurableData
{
    void LoadData(string rawData);
}

/// <summary>"x:y,rotation,scale": where an element sits, how it is turned and how large it is.</summary>
public class ObjectConfigurableData : IViewConfigurableData
{
    public ObjectConfigurableData(string rawData) => LoadData(rawData);

    public Vector2 _2dPosition { get; protected set; }
    public float _zRotation { get; protected set; }
    public float scale { get; protected set; }

    public virtual void LoadData(string rawData)
    {
        var fields = rawData.Split(',');
        LoadPlace(fields);
        scale = Number(fields[2]);
    }

    protected static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    protected static float[] Numbers(string field, int count)
    {
        var parts = field.Split(':');
        return parts.Length < count ? throw new FormatException($"\"{field}\" has fewer than {count} parts.") : [.. parts.Take(count).Select(Number)];
    }

    /// <summary>Three channels from 0 to 255, at full alpha.</summary>
    protected static Color ColorOf(string field) => Numbers(field, 3) is [var r, var g, var b] ? new Color(r / 255, g / 255, b / 255, 1) : default;

    protected void LoadPlace(string[] fields)
    {
        var position = Numbers(fields[0], 2);
        _2dPosition = new Vector2(position[0], position[1]);
        _zRotation = Number(fields[1]);
    }
}

/// <summary>"x:y,rotation,r:g:b,r:g:b,size": a text with its colour, its shadow's colour and its size.</summary>
public class TextConfigurableData(string rawData) : ObjectConfigurableData(rawData)
{
    public Color mainColor { get; private set; }
    public Color shadowColor { get; private set; }
    public float textSize { get; private set; }

    public override void LoadData(string rawData)
    {
        var fields = rawData.Split(',');
        LoadPlace(fields);
        mainColor = ColorOf(fields[2]);
        shadowColor = ColorOf(fields[3]);
        textSize = Number(fields[4]);
    }
}

/// <summary>"x:y,rotation,r:g:b,r:g:b,w:h:min:max": a text that fits itself to a box between two sizes.</summary>
public sealed class TextAutoSizeConfigurableData(string rawData) : ObjectConfigurableData(rawData)
{
    public Color mainColor { get; private set; }
    public Color shadowColor { get; private set; }
    public Vector2 rectTransformSize { get; private set; }
    public Vector2 minMaxTextSize { get; private set; }

    public override void LoadData(string rawData)
    {
        var fields = rawData.Split(',');
        LoadPlace(fields);
        mainColor = ColorOf(fields[2]);
        shadowColor = ColorOf(fields[3]);
        var box = Numbers(fields[4], 4);
        rectTransformSize = new Vector2(box[0], box[1]);
        minMaxTextSize = new Vector2(box[2], box[3]);
    }
}
