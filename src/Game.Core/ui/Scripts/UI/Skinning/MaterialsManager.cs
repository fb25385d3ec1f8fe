using Engine.Logging;

namespace Common.Skinning;

/// <summary>Holds the shipped material library ("MaterialLibrary") that material slots look their keys up in.</summary>
public sealed class MaterialsManager : MonoBehaviourSingleton<MaterialsManager>
{
    private MaterialLibrary _materialLibrary = new();

    protected override void Awake()
    {
        base.Awake();
        if (Runtime.DataAssets.TryLoad<MaterialLibrary>(MaterialLibrary.AssetName, out var library))
            _materialLibrary = library;
        else
            Log.Error("[Skinning] No material library " + MaterialLibrary.AssetName + "; material slots keep their look");
    }

    public SkinMaterial? GetMaterial(string key) => _materialLibrary.GetMaterial(key);

    /// <summary>Replaces the shipped library (a test's own, or one a tool builds).</summary>
    public void UseLibrary(MaterialLibrary library) => _materialLibrary = library;
}
