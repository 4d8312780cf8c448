namespace Cratewing.Autoplay.Campaign;

/// <summary>How a campaign's stand-in player spends coins in the menu after each play.</summary>
public enum BuyingRule
{
    /// <summary>The fixed shopping list in order, saving up for the next item.</summary>
    List,

    /// <summary>The cheapest affordable upgrade or store item first, as long as anything is affordable.</summary>
    Cheap,

    /// <summary>Buys nothing.</summary>
    Never,
}
