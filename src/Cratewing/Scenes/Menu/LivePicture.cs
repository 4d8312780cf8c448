using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Menu;

/// <summary>Keeps the picture of the image on its object up to date from a function (the music player's ▶ or ■).</summary>
public sealed class LivePicture : Behaviour
{
    public Func<string> Picture = () => "";

    public override void OnFrame()
    {
        if (SceneObject.Get<Image>() is { } image)
            image.Picture = Picture();
    }
}
