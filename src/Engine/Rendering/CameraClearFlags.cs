namespace Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>Fills its viewport with the background colour first.</summary>
    SolidColor,

    /// <summary>Draws over what is already there.</summary>
    Nothing,
}
