using System.Runtime.InteropServices;

namespace Cindermoor.Engine.Rendering;

/// <summary>
/// Memory for pixels that live for a moment, whose pages go back to the system as soon as it is freed. In the C library's
/// heaps a freed block stays resident until the next allocation of its size, or until the heap is trimmed, and the pictures
/// that a new screen makes all at once would leave the heaps holding their memory while the next ones come in.
/// </summary>
public static unsafe class PageMemory
{
    /// <summary>Smaller blocks, a few pages each, are too many for a mapping of their own to pay.</summary>
    public const int LeastMapped = 256 * 1024;

    private const int ReadWrite = 0x1 | 0x2;
    private const int PrivateAnonymous = 0x02 | 0x20;

    /// <summary>Whether a block of this length has pages of its own.</summary>
    public static bool IsMapped(nuint length) => length >= LeastMapped && OperatingSystem.IsLinux();

    public static void* Allocate(nuint length)
    {
        if (!IsMapped(length))
            return NativeMemory.Alloc(length);

        var address = MapPages(IntPtr.Zero, length, ReadWrite, PrivateAnonymous, -1, 0);
        return address == -1 ? throw new OutOfMemoryException($"No memory could be mapped for {length} bytes of pixels.") : (void*)address;
    }

    /// <summary>Frees a block that <see cref="Allocate"/> gave, of the same length.</summary>
    public static void Free(void* block, nuint length)
    {
        if (!IsMapped(length))
            NativeMemory.Free(block);
        else if (Unmap((IntPtr)block, length) != 0)
            throw new InvalidOperationException($"The pages of {length} bytes of pixels could not be unmapped.");
    }

    [DllImport("libc", EntryPoint = "mmap", SetLastError = true)]
    private static extern IntPtr MapPages(IntPtr address, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc", EntryPoint = "munmap", SetLastError = true)]
    private static extern int Unmap(IntPtr address, nuint length);
}
