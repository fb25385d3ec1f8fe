using Engine.Logging;

namespace Gacha;

/// <summary>Opens a box's gacha dialog: the first registered template that claims the box. Each template is asked through a
/// fresh dialog, which is the one opened when it claims the box and is destroyed otherwise.</summary>
public sealed class GachaDialogManager : MonoBehaviourSingleton<GachaDialogManager>
{
    private readonly List<Func<Runtime, GachaDialog>> _dialogPrefabs = [];

    public void Register(Func<Runtime, GachaDialog> build) => _dialogPrefabs.Add(build);

    /// <summary>The opened dialog; none, with an error line, when no template claims the box.</summary>
    public GachaDialog? ShowDialog(GachaBox box)
    {
        foreach (var build in _dialogPrefabs)
        {
            var dialog = build(Runtime);
            if (!dialog.IsForGacha(box))
            {
                Destroy(dialog.GameObject);
                continue;
            }
            dialog.Initialize(box, "");
            dialog.OpenDialog();
            return dialog;
        }
        Log.Error("Cannot find gacha dialog for box: " + box.Config?.GachaName);
        return null;
    }
}
