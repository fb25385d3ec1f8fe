namespace Common;

public enum CurrencyType
{
    NONE = 0,
    CURRENCY_1 = 1,
    CURRENCY_2 = 2,
    CURRENCY_3 = 3,
    CURRENCY_4 = 4,
}
