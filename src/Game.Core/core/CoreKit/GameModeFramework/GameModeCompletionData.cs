/*
 * Carries a mode's star count and completion flag, returned by GameModeInterface.GetGameData.
 */
namespace CoreKit;

public class GameModeCompletionData
{
    public int Stars;
    public bool Complete;
}
