/*
 * Keeps one prize-count record per box name; GetSaveData creates and stores a missing one, so even
 * a lookup can grow the list.
 */
namespace Gacha;

public sealed class AllGachaSaveData
{
    public List<GachaSaveData> GachaSaveDatas = [];

    public GachaSaveData GetSaveData(string gachaName)
    {
        if (GachaSaveDatas.FirstOrDefault(d => d.GachaName == gachaName) is { } found)
            return found;
        var entry = new GachaSaveData { GachaName = gachaName };
        GachaSaveDatas.Add(entry);
        return entry;
    }
}
