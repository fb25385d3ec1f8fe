namespace Common;

/// <summary>Hands out the spots where canvas pops appear, row by row, cycling back to the first after the last.</summary>
public class DingDongContainer_UI : Component
{
    private int _numIconsUsed;

    public int MaxIconsPerRow { get; set; } = 2;
    public List<GameObject> RewardRows { get; set; } = [];
    public List<Transform> RewardSpots { get; set; } = [];

    public void SetActiveSpaces(int numSpaces)
    {
        for (var i = 0; i < RewardRows.Count; i++)
            RewardRows[i].SetActive(i * MaxIconsPerRow < numSpaces);
        for (var i = 0; i < RewardSpots.Count; i++)
            RewardSpots[i].GameObject.SetActive(i < numSpaces);
    }

    public Transform? GetAvailableSpace()
    {
        if (RewardSpots.Count == 0)
            return null;
        return RewardSpots[_numIconsUsed++ % RewardSpots.Count];
    }

    public bool IsSpotAvailable => _numIconsUsed < RewardSpots.Count && RewardSpots[_numIconsUsed].GameObject.ActiveSelf;
}
