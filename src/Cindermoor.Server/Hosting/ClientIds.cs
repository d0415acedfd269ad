using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Cindermoor.Server;

/// <summary>Ids that a client chose, of any length up to a whole body, which are remembered by a digest of fixed size.</summary>
internal static class ClientIds
{
    public static ulong Digest(string id) => BinaryPrimitives.ReadUInt64LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(id)));
}
