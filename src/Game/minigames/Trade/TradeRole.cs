namespace Game.minigames.Trade;

/// <summary>One trader of the barter level; the bus carries it with the Trade_Price message.</summary>
public partial class TradeRole
{
    /// <summary>Price total of this side's own goods.</summary>
    public int selfPrice;

    /// <summary>Price total of the other side's goods.</summary>
    public int otherPrice;
}
