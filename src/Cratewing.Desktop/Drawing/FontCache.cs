namespace Cratewing.Desktop.Drawing;

/// <summary>
/// The bundled faces rasterized at the pixel sizes the window needs, so text stays crisp at any window
/// size. Sizes are rounded to a few steps so resizing the window does not rasterize a face per pixel.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public const string RegularFile = "Fonts/Comfortaa-Regular.ttf";
    public const string BoldFile = "Fonts/Comfortaa-Bold.ttf";

    private const int Smallest = 6;
    private const int Largest = 320;

    private static readonly int[] Codepoints =
    [
        .. Enumerable.Range(32, 95),
        // Latin-1 without the broken bar, whose glyph is taller than the face and only warns.
        .. Enumerable.Range(160, 96).Where(c => c != 0xA6),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
    ];

    private readonly byte[] _regular;
    private readonly byte[] _bold;
    // Keyed by number rather than by FaceSize: the framework's tables over the game's own structs are
    // compiled by the JIT, on the first frame; over int they come compiled with the framework.
    private readonly Dictionary<int, FontFace> _faces = [];
    private readonly Dictionary<int, Task<FontAtlas>> _ahead = [];
    private readonly DrawList<FaceSize> _made = new();
    private readonly HashSet<int> _asked = [];

    private FontCache(byte[] regular, byte[] bold)
    {
        _regular = regular;
        _bold = bold;
    }

    public static FontCache Load()
    {
        var folder = AppContext.BaseDirectory;
        return new FontCache(File.ReadAllBytes(Path.Combine(folder, RegularFile)), File.ReadAllBytes(Path.Combine(folder, BoldFile)));
    }

    /// <summary>The pixel size a face is rasterized at for text wanted at <paramref name="pixels"/>.</summary>
    public static int StepFor(float pixels)
    {
        var size = float.IsFinite(pixels) ? pixels : Smallest;
        var step = size <= 24 ? 1 : size <= 64 ? 2 : size <= 128 ? 4 : 8;
        return Math.Clamp((int)MathF.Round(size / step) * step, Smallest, Largest);
    }

    /// <summary>The faces asked for so far, in the order they were first needed.</summary>
    public IEnumerable<FaceSize> Made => _made;

    public FontFace Face(bool bold, float pixels)
    {
        var size = new FaceSize(bold, StepFor(pixels));
        var key = Key(size);
        if (!_faces.TryGetValue(key, out var face))
        {
            var atlas = _ahead.Remove(key, out var ahead) ? ahead.GetAwaiter().GetResult() : Rasterize(size);
            face = FontFace.Upload(atlas);
            _faces.Add(key, face);
        }
        if (_asked.Add(key))
            _made.Add(size);
        return face;
    }

    /// <summary>
    /// Uploads the faces rasterized ahead that are ready, each drawn once (<see cref="FontFace.DrawOnce"/>):
    /// for the window's thread while the first scene is built. True when one went up.
    /// </summary>
    public bool UploadRasterized()
    {
        List<int>? ready = null;
        foreach (var (key, atlas) in _ahead)
        {
            if (atlas.IsCompleted)
                (ready ??= []).Add(key);
        }
        if (ready == null)
            return false;
        foreach (var key in ready)
        {
            _ = _ahead.Remove(key, out var atlas);
            var face = FontFace.Upload(atlas!.GetAwaiter().GetResult());
            face.DrawOnce();
            _faces.Add(key, face);
        }
        return true;
    }

    /// <summary>Rasterizes these faces on other cores, so the first frame that needs one only uploads it; sizes off the steps are skipped.</summary>
    public void RasterizeAhead(IEnumerable<FaceSize> faces)
    {
        foreach (var face in faces)
        {
            if (face.Pixels == StepFor(face.Pixels) && !_faces.ContainsKey(Key(face)) && !_ahead.ContainsKey(Key(face)))
                _ahead[Key(face)] = Task.Run(() => Rasterize(face));
        }
    }

    private static int Key(FaceSize face) => face.Pixels * 2 + (face.Bold ? 1 : 0);

    private FontAtlas Rasterize(FaceSize face) => FontAtlas.Rasterize(face.Bold ? _bold : _regular, face.Pixels, Codepoints);

    public void Dispose()
    {
        foreach (var face in _faces.Values)
            face.Dispose();
        _faces.Clear();
    }
}
