/*
 * Names what earns a bonus; the calculator gives TEAM nothing.
 */
namespace Events2;

public enum ZelpAndZadoBonusType
{
    UNWORN = 0,
    CROWN = 1,
    TEAM = 2,
}
