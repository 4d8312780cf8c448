namespace Cratewing.Autoplay.Campaign;

/// <summary>Something the menu sells: an upgrade of the current plane (by its slot on the upgrade page) or a store item.</summary>
public readonly record struct ShopItem(ShopShelf Shelf, int Index)
{
    public static ShopItem Plane(int index) => new(ShopShelf.Plane, index);

    public static ShopItem SpecialGun(int index) => new(ShopShelf.SpecialGun, index);

    public static ShopItem CoPilot(int index) => new(ShopShelf.CoPilot, index);

    public static ShopItem Upgrade(UpgradeSlot slot) => new(ShopShelf.Upgrade, (int)slot);

    public override string ToString() => Shelf == ShopShelf.Upgrade ? ((UpgradeSlot)Index).ToString() : $"{Shelf} {Index}";
}

public enum ShopShelf
{
    Upgrade,
    Plane,
    SpecialGun,
    CoPilot,
}

/// <summary>The upgrade page's slots, numbered as its children.</summary>
public enum UpgradeSlot
{
    Gun = 1,
    Boost = 2,
    Magnet = 3,
    Shield = 4,
    Laser = 5,
}
