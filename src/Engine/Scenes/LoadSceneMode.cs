/*
 * Chooses whether a load first unloads the loaded scenes or adds to them.
 */
namespace Engine.Scenes;

public enum LoadSceneMode
{
    Single,
    Additive,
}
