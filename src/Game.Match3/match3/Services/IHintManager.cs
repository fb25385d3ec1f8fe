namespace Match3;

/// <summary>The hints shown to an idle player; the automatcher runs them when the board is quiet.</summary>
public interface IHintManager
{
    void RunHints();
}
