/*
 * Decides whether CanvasScaler returns its fixed factor or computes one.
 */
namespace Engine.UI;

public enum CanvasScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}
