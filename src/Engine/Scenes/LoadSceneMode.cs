namespace Engine;

public enum LoadSceneMode
{
    Single,
    Additive,
}
