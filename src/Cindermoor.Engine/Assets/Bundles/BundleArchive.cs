using System.IO.Compression;

namespace Cindermoor.Engine;

/// <summary>The file format of a bundle: a zip whose comment is the bundle's name.</summary>
internal sealed record BundleArchive(string Name, SortedDictionary<string, byte[]> Entries)
{
    /// <summary>A fixed date, so that equal contents give equal bytes and thus an equal hash.</summary>
    private static readonly DateTimeOffset EntryDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public BundleArchive(string name) : this(name, new SortedDictionary<string, byte[]>(StringComparer.Ordinal)) { }

    /// <summary>Null for bytes that are no bundle, or that hold an entry whose name leaves its folder.</summary>
    public static BundleArchive? Read(byte[] bytes)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes));
            var archive = new BundleArchive(zip.Comment);
            foreach (var entry in zip.Entries)
            {
                if (!SafeFile.IsSafeName(entry.FullName))
                    return null;

                using var source = entry.Open();
                using var copy = new MemoryStream();
                source.CopyTo(copy);
                archive.Entries[entry.FullName] = copy.ToArray();
            }

            return archive;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create) { Comment = Name })
        {
            foreach (var (name, contents) in Entries)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Fastest);
                entry.LastWriteTime = EntryDate;
                using var target = entry.Open();
                target.Write(contents);
            }
        }

        return bytes.ToArray();
    }
}
