using System.Numerics;
using Cratewing.Art;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Menus;

/// <summary>The extras page's slide show: every picture of the game, one at a time, fitted into a frame, with a readable title.</summary>
public sealed class PictureSlideShow : Behaviour
{
    public Image Picture = null!;

    public Label Caption = null!;

    /// <summary>The largest size a picture is shown at, in canvas units.</summary>
    public Vector2 Frame = new(240, 180);

    public int Index;

    public override void OnFirstFrame() => Show();

    /// <param name="selector">1 the next picture, 2 the previous one, wrapping around.</param>
    public void Step(int selector)
    {
        if (StoreCarousel.Step(Index, selector, PictureCatalogue.Names.Count) is not { } next)
            return;
        Index = next;
        Show();
    }

    private void Show()
    {
        var name = PictureCatalogue.Names[Index];
        var info = PictureCatalogue.Describe(name);
        var size = new Vector2(info.Width, info.Height);
        Picture.Picture = name;
        Picture.Size = size * MathF.Min(Frame.X / size.X, Frame.Y / size.Y);
        Caption.Text = $"{Index + 1} / {PictureCatalogue.Names.Count}  {ReadableTitle.Of(name)}";
    }
}
