using System.Runtime.InteropServices;
using Cratewing.Art;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// A picture drawn on the CPU and made ready for the graphics card: premultiplied pixels with all their
/// mipmap levels, its alpha for hit tests, and which of its rows show. The pixels live outside the
/// managed heap and are let go once the picture is on the card (<see cref="ReleasePixels"/>): holding
/// them beside the texture would keep every picture in memory twice, and memory freed there goes back to
/// the system at once instead of waiting for a collection. The alpha is a copy of its own, a quarter of
/// the size.
/// </summary>
public sealed unsafe class BakedPicture
{
    private readonly int _length;
    private nint _pixels;

    /// <param name="info"></param>
    /// <param name="mipmappedPixels">Every level of the picture of <paramref name="info"/>'s size, as <see cref="MipChain"/> lays them.</param>
    public BakedPicture(PictureInfo info, ReadOnlySpan<byte> mipmappedPixels)
        : this(info, mipmappedPixels.Length)
    {
        mipmappedPixels.CopyTo(new Span<byte>((byte*)_pixels, _length));
        Describe();
    }

    private BakedPicture(PictureInfo info, int length)
    {
        if (length != MipChain.ByteCount(info.Width, info.Height))
            throw new ArgumentException($"The pixels do not fit a {info.Width}×{info.Height} picture.", nameof(length));
        Info = info;
        _length = length;
        _pixels = (nint)NativeMemory.Alloc((nuint)length);
        Levels = MipChain.LevelCount(info.Width, info.Height);
        Alpha = null!;
    }

    ~BakedPicture() => ReleasePixels();

    public PictureInfo Info { get; }

    /// <summary>Premultiplied RGBA, every level one after another (see <see cref="MipChain"/>); gone once released.</summary>
    public ReadOnlySpan<byte> MipmappedPixels => _pixels != 0
        ? new ReadOnlySpan<byte>((byte*)_pixels, _length)
        : throw new InvalidOperationException($"The pixels of '{Info.Name}' were let go once it went to the graphics card.");

    /// <summary>False once the pixels have been let go.</summary>
    public bool HasPixels => _pixels != 0;

    public int Levels { get; }

    public AlphaMask Alpha { get; private set; }

    /// <summary>Which rows show and which are opaque, for drawing only what can be seen.</summary>
    public PictureRows Rows { get; private set; }

    /// <summary>A framed picture whose middle patch is opaque throughout, so whatever it is stretched over is hidden there.</summary>
    public bool CentreOpaque { get; private set; }

    /// <summary>
    /// A picture whose pixels <paramref name="fill"/> writes straight into its own memory (read from a file,
    /// say); null, with the memory let go, when it says they could not be had.
    /// </summary>
    public static BakedPicture? Filled(PictureInfo info, int length, Func<Span<byte>, bool> fill)
    {
        var picture = new BakedPicture(info, length);
        if (!fill(new Span<byte>((byte*)picture._pixels, length)))
        {
            picture.ReleasePixels();
            GC.SuppressFinalize(picture);
            return null;
        }
        picture.Describe();
        return picture;
    }

    public static BakedPicture From(PictureInfo info, Picture picture)
    {
        var pixels = (byte[])picture.Pixels.Clone();
        Premultiplied.Apply(pixels);
        return new BakedPicture(info, MipChain.Build(pixels, picture.Width, picture.Height));
    }

    /// <summary>Lets the pixels go; what is known about them (alpha, rows) stays.</summary>
    public void ReleasePixels()
    {
        var pixels = Interlocked.Exchange(ref _pixels, 0);
        if (pixels != 0)
            NativeMemory.Free((void*)pixels);
    }

    private void Describe()
    {
        var info = Info;
        var level = MipmappedPixels[..(info.Width * info.Height * 4)];
        var alpha = new byte[info.Width * info.Height];
        for (var i = 0; i < alpha.Length; i++)
            alpha[i] = level[i * 4 + 3];
        Alpha = new AlphaMask(info.Width, info.Height, alpha);
        Rows = PictureRows.Of(info.Width, info.Height, level);
        CentreOpaque = info.Slice is { } slice && OpaqueWithin(info.Width, slice.Left, slice.Top, info.Width - slice.Right, info.Height - slice.Bottom, level);
    }

    private static bool OpaqueWithin(int width, int left, int top, int right, int bottom, ReadOnlySpan<byte> rgba)
    {
        if (right <= left || bottom <= top)
            return false;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (rgba[(y * width + x) * 4 + 3] != 255)
                    return false;
            }
        }
        return true;
    }
}
