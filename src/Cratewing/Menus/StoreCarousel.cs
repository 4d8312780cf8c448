namespace Cratewing.Menus;

/// <summary>The store's carousel step: the arrows wrap around the list of items.</summary>
public static class StoreCarousel
{
    /// <summary>The index after an arrow: selector 1 next, 2 previous; null for any other selector.</summary>
    public static int? Step(int index, int selector, int count) => selector switch
    {
        1 => index + 1 >= count ? 0 : index + 1,
        2 => index - 1 < 0 ? count - 1 : index - 1,
        _ => null,
    };
}
