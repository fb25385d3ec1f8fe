namespace Gacha;

/// <summary>One box: its names and pictures and the slots one opening rolls, in order.</summary>
public sealed class GachaBoxConfig
{
    public string GachaName = "";
    public string DisplayName = "Unknown Box";
    public string BoxImageKey = "Gift";
    public string BoxSlotName = "UnknownBoxSlotName";
    public string WhatsInsideText = "1 LIPSTICK PIECE";
    public string DisplaySource = "";
    public GachaBoxImages? Images;
    public Common.Skinning.SkinningSource? SkinningSource;
    public List<GachaSlot> Slots = [];
}
