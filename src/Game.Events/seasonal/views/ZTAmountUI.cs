namespace Events2;

/// <summary>A counter of one currency (cash by default) that leaves out rewards still flying in, with thousands separators.</summary>
public sealed class ZTAmountUI : Common.CoinAmountUI
{
    public ZTAmountUI() => CurrencyType = Common.CurrencyType.CURRENCY_2;
}
