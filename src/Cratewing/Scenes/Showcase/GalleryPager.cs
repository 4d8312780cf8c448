using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Showcase;

/// <summary>Shows one gallery page at a time; steering left or right, fire and the page buttons turn pages.</summary>
public sealed class GalleryPager : Behaviour
{
    public List<SceneObject> Pages = [];

    /// <summary>For each page, world objects shown with it (effects that play behind its cells), or null.</summary>
    public List<SceneObject?> WorldParts = [];

    public List<string> Titles = [];

    public Label? Heading;

    /// <summary>The page shown first, counted from 0; past the last page it wraps round.</summary>
    public int FirstPage;

    private int _page;

    public void Next() => Show(_page + 1);

    public void Previous() => Show(_page - 1);

    public override void OnCreate() => Show(FirstPage);

    public override void OnFrame()
    {
        var input = Engine.Input;
        if (input.ActionWentDown(GameAction.SteerRight) || input.ActionWentDown(GameAction.Fire))
            Next();
        else if (input.ActionWentDown(GameAction.SteerLeft))
            Previous();
    }

    private void Show(int page)
    {
        if (Pages.Count == 0)
            return;
        _page = (page % Pages.Count + Pages.Count) % Pages.Count;
        for (var i = 0; i < Pages.Count; i++)
        {
            Pages[i].SetActive(i == _page);
            if (i < WorldParts.Count)
                WorldParts[i]?.SetActive(i == _page);
        }
        Heading?.Text = $"{Titles[_page]}   ({_page + 1}/{Pages.Count})";
    }
}
