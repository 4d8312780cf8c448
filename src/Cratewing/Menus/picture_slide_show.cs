using System.Numerics;
using Cratewing.Art;
using Cratewing.Platform;

namespace Cratewing.Menus;

/// <summary>The extras page's slide show: every picture of the game, one at a time, fitted into a frame, with a readable title.</summary>
public sealed class picture_slide_show : Behaviour
{
    public Image picture = null!;

    public Label caption = null!;

    /// <summary>The largest size a picture is shown at, in canvas units.</summary>
    public Vector2 frame = new(240, 180);

    public int index;

    public override void OnFirstFrame() => Show();

    /// <param name="selector">1 the next picture, 2 the previous one, wrapping around.</param>
    public void step(int selector)
    {
        if (StoreCarousel.Step(index, selector, PictureCatalogue.Names.Count) is not { } next)
            return;
        index = next;
        Show();
    }

    private void Show()
    {
        var name = PictureCatalogue.Names[index];
        var info = PictureCatalogue.Describe(name);
        var size = new Vector2(info.Width, info.Height);
        picture.Picture = name;
        picture.Size = size * MathF.Min(frame.X / size.X, frame.Y / size.Y);
        caption.Text = $"{index + 1} / {PictureCatalogue.Names.Count}  {ReadableTitle.Of(name)}";
    }
}
