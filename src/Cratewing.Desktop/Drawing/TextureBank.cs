using System.Diagnostics;
using Cratewing.Art;
using Cratewing.Platform.Services;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// Every baked picture as a texture. A picture goes to the graphics card the first time it is drawn, and
/// the rest a few each frame after, so the first frame waits only for the pictures it shows. A name with
/// no picture gets a magenta checkerboard, and one log line the first time it is asked for.
/// </summary>
internal sealed class TextureBank : IDisposable
{
    private readonly Dictionary<string, PictureTexture> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly HashSet<string> _sentAhead = new(StringComparer.Ordinal);
    private readonly PictureStore _pictures;
    private readonly Queue<string> _waiting;
    private readonly ILog _log;

    private TextureBank(PictureStore pictures, ILog log, PictureTexture placeholder, PictureTexture white)
    {
        _pictures = pictures;
        _waiting = new Queue<string>(pictures.Names);
        _log = log;
        Placeholder = placeholder;
        White = white;
    }

    public PictureTexture Placeholder { get; }

    /// <summary>One white pixel, for plain rectangles that must not end a batch of pictures any sooner than a picture would.</summary>
    public PictureTexture White { get; }

    /// <summary>Every call, here and below, must run on the thread that opened the window.</summary>
    public static TextureBank Over(PictureStore pictures, ILog log) =>
        new(pictures, log, MakePlaceholder(), MakeWhite());

    public PictureTexture Find(string name)
    {
        if (_textures.TryGetValue(name, out var texture))
        {
            // One sent ahead while the first scene was built is noted when first drawn, as a picture
            // asked for then would have been.
            if (_sentAhead.Count > 0 && _sentAhead.Remove(name))
                _pictures.NoteAsked(name);
            return texture;
        }
        if (_pictures.Get(name) is { } picture)
            return Upload(picture);
        if (_reported.Add(name))
            _log.Write($"There is no picture named '{name}'; drawing a placeholder.");
        return Placeholder;
    }

    /// <summary>
    /// Uploads pictures made already until <paramref name="budget"/> has passed, so a later scene seldom
    /// waits for one; one not made yet waits its turn, since making it here would hold up the frame.
    /// </summary>
    public void UploadFor(TimeSpan budget) =>
        _ = UploadMade(Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * Stopwatch.Frequency), until: null);

    /// <summary>
    /// Uploads the pictures made already, each drawn once (<see cref="FirstDraw"/>), until
    /// <paramref name="until"/> is done: for the window's thread while another builds the first scene, when
    /// the pictures being made are the ones its first frame shows. True when one went up.
    /// </summary>
    public bool UploadMadeAhead(Task until) => UploadMade(long.MaxValue, until);

    /// <summary>One pass over the pictures not on the card, until the deadline (in timestamp ticks) or until <paramref name="until"/> is done.</summary>
    private bool UploadMade(long deadline, Task? until)
    {
        var uploaded = false;
        for (var tries = _waiting.Count; tries > 0 && Stopwatch.GetTimestamp() < deadline && until?.IsCompleted != true; tries--)
        {
            var name = _waiting.Dequeue();
            if (_textures.ContainsKey(name))
                continue;
            if (_pictures.Made(name) is { } picture)
            {
                var texture = Upload(picture);
                // Sent ahead of the first frame: drawn once now, and noted when that frame draws it.
                if (until != null)
                {
                    FirstDraw.Of(texture.Texture);
                    _ = _sentAhead.Add(name);
                }
                uploaded = true;
            }
            else
            {
                _waiting.Enqueue(name);
            }
        }
        return uploaded;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            Raylib.UnloadTexture(texture.Texture);
        Raylib.UnloadTexture(Placeholder.Texture);
        Raylib.UnloadTexture(White.Texture);
        _textures.Clear();
    }

    /// <summary>Puts a picture on the card and lets its pixels go, which the card now keeps.</summary>
    private PictureTexture Upload(BakedPicture picture)
    {
        if (!picture.HasPixels)
        {
            if (_reported.Add(picture.Info.Name))
                _log.Write($"The picture '{picture.Info.Name}' went to another window's graphics card already; drawing a placeholder.");
            return Placeholder;
        }
        var texture = Load(picture.MipmappedPixels, picture.Info.Width, picture.Info.Height, picture.Levels, picture.Info.TilesHorizontally);
        picture.ReleasePixels();
        return _textures[picture.Info.Name] = new PictureTexture(texture, picture.Info, picture.Rows, picture.CentreOpaque);
    }

    private static unsafe Texture2D Load(ReadOnlySpan<byte> pixels, int width, int height, int levels, bool tiles)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // Mipmaps keep small sprites smooth; tiling pictures wrap sideways only, so their seam filters
        // across while the top row never picks up the bottom one.
        Raylib.SetTextureFilter(texture, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (tiles)
            Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_REPEAT);
        return texture;
    }

    private static PictureTexture MakePlaceholder()
    {
        const int size = 8;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var i = (y * size + x) * 4;
                var magenta = ((x / 2) + (y / 2)) % 2 == 0;
                pixels[i] = magenta ? (byte)255 : (byte)40;
                pixels[i + 1] = 0;
                pixels[i + 2] = magenta ? (byte)255 : (byte)40;
                pixels[i + 3] = 255;
            }
        }
        var texture = Load(pixels, size, size, levels: 1, tiles: false);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return new PictureTexture(texture, new PictureInfo("placeholder", size, size, PictureCategory.World), new PictureRows(0, size, 0, size));
    }

    private static PictureTexture MakeWhite()
    {
        var texture = Load([255, 255, 255, 255], 1, 1, levels: 1, tiles: false);
        return new PictureTexture(texture, new PictureInfo("white", 1, 1, PictureCategory.Ui), new PictureRows(0, 1, 0, 1));
    }
}
