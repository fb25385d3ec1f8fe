/*
 * Start-up step that instantiates a prefab, then polls once per frame until its
 * InitializableMonoBehaviour reports Initialized.
 */
using Engine.Data;

namespace Common;

/// <summary>A module that makes an object from a template and waits until its initialisable component reports ready.</summary>
public sealed class InitializationPrefab(string name, Prefab prefab, IEnumerable<string>? dependencies = null, bool rerunable = false)
    : InitializationModule(name, dependencies, rerunable)
{
    private GameObject? _instance;

    public GameObject? Instance => _instance.Nullable();

    protected override async Task<Result> InitializeInternal()
    {
        var runtime = Runtime.Current;
        // A rerun replaces the earlier object; the frame's wait lets the destroyed one go before
        // its successor appears.
        if (Instance is not null && Rerunable)
        {
            Component.Destroy(_instance);
            await FrameWait.NextFrame(runtime);
        }
        _instance = prefab.Instantiate(runtime: runtime);
        await FrameWait.NextFrame(runtime);
        var initializable = _instance.GetComponent<InitializableMonoBehaviour>();
        // The pattern fails on null, so an object without the component counts as ready at once.
        while (initializable is { Initialized: false })
            await FrameWait.NextFrame(runtime);
        return Result.Initialized;
    }
}
