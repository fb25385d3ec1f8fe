using Engine.UI;

namespace Common;

/// <summary>One tab of a <see cref="SelectableTabs"/> row above it: a tap on its button selects it there.</summary>
public abstract class SelectableTab : Component
{
    private SelectableTabs? _tabs;

    public Button? Button { get; set; }

    public abstract void ShowSelected(bool isSelected);

    protected override void Awake()
    {
        Button ??= GetComponent<Button>();
        _tabs = GetComponentInParent<SelectableTabs>(includeInactive: true);
        _tabs?.Join(this);
        Button?.OnClick.AddListener(Click);
    }

    protected override void OnDestroy() => _tabs?.Leave(this);

    private void Click()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        _tabs?.Select(this);
    }
}
