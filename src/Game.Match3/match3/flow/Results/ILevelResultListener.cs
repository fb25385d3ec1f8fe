namespace Match3;

/// <summary>A part of the game that reacts to a decided level, such as the events counting it.</summary>
public interface ILevelResultListener
{
    void OnLevelResult(LevelResult result);
}
