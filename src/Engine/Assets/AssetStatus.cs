/*
 * A load's outcome; a new handle starts at None, which IsDone reads as unfinished.
 */
namespace Engine.Assets;

public enum AssetStatus
{
    None,
    Succeeded,
    Failed,
}
