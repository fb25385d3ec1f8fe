using Common.Skinning;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Greys a button's texts while the button takes no taps and gives them back their own look when it does again.</summary>
public sealed class GrayscaleButtonTextOnDisable : Component
{
    private const int _parentGameObjectMaxSearchDepth = 5;

    private readonly List<SkinMaterial> _cachedFontMaterials = [];
    private int _parentGameObjectCurrentSearchDepth;

    /// <summary>The grey the game's disabled buttons write in.</summary>
    public static readonly Color DisabledTextGrey = Color.FromHex("#8C8C8C");

    public Button? MainButton { get; set; }
    public List<TextElement?> ButtonTexts { get; set; } = [];
    public SkinMaterial? GrayFontMaterial { get; set; } = new() { Tint = DisabledTextGrey };

    protected override void Awake()
    {
        ButtonTexts.RemoveAll(static text => text is null);
        if (MainButton is null)
            Log.Warning("[GrayscaleButtonTextOnDisable] No button to follow on:" + GetParentGameObjectNames(Transform, ""));
    }

    protected override void Update()
    {
        if (MainButton is null || ButtonTexts.Count == 0 || GrayFontMaterial is not { } grey)
            return;
        if (!MainButton.Interactable)
        {
            if (_cachedFontMaterials.Count == 0)
                _cachedFontMaterials.AddRange(ButtonTexts.Select(static text => new SkinMaterial { Tint = text!.Color }));
            foreach (var text in ButtonTexts)
                text!.Color = grey.Tint;
        }
        else if (_cachedFontMaterials.Count > 0)
        {
            for (var index = 0; index < ButtonTexts.Count && index < _cachedFontMaterials.Count; index++)
                ButtonTexts[index]!.Color = _cachedFontMaterials[index].Tint;
            _cachedFontMaterials.Clear();
        }
    }

    /// <summary>The names from at most five ancestors up down to this object, each on its own line; the climb count carries over between calls.</summary>
    public string GetParentGameObjectNames(Transform transform, string hierarchy)
    {
        if (transform.Parent is { } parent && _parentGameObjectCurrentSearchDepth < _parentGameObjectMaxSearchDepth)
        {
            _parentGameObjectCurrentSearchDepth++;
            hierarchy = GetParentGameObjectNames(parent, hierarchy);
        }
        return hierarchy + "\n" + transform.GameObject.Name;
    }
}
