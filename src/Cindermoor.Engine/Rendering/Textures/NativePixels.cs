using System.Runtime.InteropServices;

namespace Cindermoor.Engine.Rendering;

/// <summary>Premultiplied RGBA pixels outside the managed heap, top row first, whose memory goes back as soon as they are disposed.</summary>
/// <remarks>
/// A picture on its way to the graphics card lives for a frame; on the managed heap it would be large-object garbage that
/// stays resident until a full collection, which a running game rarely needs. A large picture has pages of its own.
/// </remarks>
public sealed unsafe class NativePixels : SafeHandle
{
    public NativePixels(int width, int height) : base(IntPtr.Zero, ownsHandle: true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
        SetHandle((IntPtr)PageMemory.Allocate((nuint)Length));
    }

    public int Width { get; }
    public int Height { get; }
    public int Length => Width * Height * 4;

    public override bool IsInvalid => handle == IntPtr.Zero;

    public Span<byte> Bytes
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsClosed, this);
            return new Span<byte>((void*)handle, Length);
        }
    }

    /// <summary>A managed copy, for code that reads single pixels.</summary>
    public PixelBuffer ToBuffer() => new(Width, Height, Bytes.ToArray());

    protected override bool ReleaseHandle()
    {
        PageMemory.Free((void*)handle, (nuint)Length);
        return true;
    }
}
