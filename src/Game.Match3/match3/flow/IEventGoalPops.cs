using System.Numerics;

namespace Match3;

/// <summary>Floating "+N" pops on the board where a piece counted for a running collection event; registered by the event
/// presentation's pop factory.</summary>
public interface IEventGoalPops
{
    void CreateDingDong(Match3EventGoalTypes goalType, int amount, Vector3 position, bool playSFX);
}
