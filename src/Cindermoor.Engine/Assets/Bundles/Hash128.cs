using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace Cindermoor.Engine;

/// <summary>The content hash of a bundle. The default, all zeros, stands for none.</summary>
public readonly record struct Hash128(UInt128 Value)
{
    public bool IsValid => Value != 0;

    public static Hash128 Compute(ReadOnlySpan<byte> bytes) => new(BinaryPrimitives.ReadUInt128BigEndian(SHA256.HashData(bytes)));

    /// <summary>Gives the default for a text that is not a hash.</summary>
    public static Hash128 Parse(string? text) =>
        UInt128.TryParse(text, NumberStyles.HexNumber, null, out var value) ? new(value) : default;

    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);
}
