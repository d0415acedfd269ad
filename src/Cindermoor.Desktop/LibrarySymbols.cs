using System.Buffers.Binary;
using System.Text;

namespace Cindermoor.Desktop;

/// <summary>Reads the addresses of functions, the library's own included, from the table of symbols of a Linux library file.</summary>
internal static class LibrarySymbols
{
    private const int SymbolTable = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>
    /// The addresses of the names, relative to where the library is loaded, of those that it holds; none for a file that
    /// is no 64-bit little-endian library or carries no table, as a stripped one does.
    /// </summary>
    public static Dictionary<string, ulong> Find(string file, params IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        try
        {
            using var handle = File.OpenHandle(file);
            var header = Read(handle, 0, 64);
            if (!header.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1)
                return found;

            var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
            var count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
            var sections = Read(handle, sectionsAt, count * SectionHeaderSize);
            for (var index = 0; index < count; index++)
            {
                var section = sections.AsSpan(index * SectionHeaderSize, SectionHeaderSize);
                if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
                    continue;

                var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
                if (link >= count)
                    return found;

                var strings = sections.AsSpan(link * SectionHeaderSize, SectionHeaderSize);
                var symbols = Read(handle, Offset(section), Size(section));
                var text = Read(handle, Offset(strings), Size(strings));
                Collect(symbols, text, names, found);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A library that cannot be read is one without a table.
        }

        return found;
    }

    private static void Collect(byte[] symbols, byte[] text, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (value == 0 || nameAt >= text.Length)
                continue;

            var length = text.AsSpan(nameAt).IndexOf((byte)0);
            var name = Encoding.ASCII.GetString(text, nameAt, length < 0 ? text.Length - nameAt : length);
            if (names.Contains(name))
                found.TryAdd(name, value);
        }
    }

    private static long Offset(ReadOnlySpan<byte> section) => (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]);

    private static int Size(ReadOnlySpan<byte> section) => checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[32..]));

    private static byte[] Read(Microsoft.Win32.SafeHandles.SafeFileHandle handle, long offset, int count)
    {
        var bytes = new byte[count];
        if (RandomAccess.Read(handle, bytes, offset) != count)
            throw new IOException("The library ends before its table does.");
        return bytes;
    }
}
