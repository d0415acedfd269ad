/*
 * Decodes the bytes as UTF-8 at the first read of Text and keeps that string, without leading byte
 * order marks.
 */
using System.Text;

namespace Cindermoor.Engine;

/// <summary>The contents of a data file.</summary>
public sealed class TextAsset(string name, byte[] bytes) : EngineObject
{
    public override string Name { get; set; } = name;
    public byte[] Bytes => bytes;
    public string Text => field ??= Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    public override string ToString() => Text;
}
