/*
 * Ties a box name to the factory that builds its contents dialog.
 */
namespace Common;

public sealed record GachaWhatsInsideInfo(string Key, Gacha.GachaWhatsInsideDialog.Factory Dialog);
