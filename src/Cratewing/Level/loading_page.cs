using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Level;

/// <summary>
/// The loading screen: shows one of four pictures and a progress bar while the chosen
/// level's scene loads in the background. Its child 0 holds the bar (child 0) and the pictures (1 to 4).
/// </summary>
public sealed class loading_page : Behaviour
{
    public const int HighestScene = 20;

    private const float BarRefresh = 0.1f;

    /// <summary>Shows the screen and loads scene <paramref name="level_number"/> + 1.</summary>
    public void lode_level(int level_number)
    {
        SceneObject.SetActive(true);
        // The page sits inside the screen's backdrop; the routine below only runs while both show.
        Transform.Parent?.SceneObject.SetActive(true);
        var picture = Engine.Random.Range(1, 4);
        Transform.GetChild(ChildSlots.Loading.Holder).GetChild(picture).SceneObject.SetActive(true);
        StartRoutine(loding_bar_update(level_number + 1));
    }

    public IEnumerator<Wait> loding_bar_update(int n)
    {
        if (n > HighestScene)
            n = HighestScene;
        var loading = Engine.LoadSceneInBackground(n);
        var bar = Transform.GetChild(ChildSlots.Loading.Holder).GetChild(ChildSlots.Loading.Bar).SceneObject.Get<Slider>()!;
        while (!loading.IsDone)
        {
            bar.Value = loading.Progress;
            yield return Wait.Seconds(BarRefresh);
        }
    }
}
