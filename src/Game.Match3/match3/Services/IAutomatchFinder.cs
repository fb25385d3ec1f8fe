namespace Match3;

/// <summary>The automatch search of match detection, as the board fill uses it: does the board hold any ready match.</summary>
public interface IAutomatchFinder
{
    bool HasAnyMatch(Board board);
}
