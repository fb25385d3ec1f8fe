using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>Follows another element's anchored position and scale at the end of each frame: only when they change, unless
/// told to apply them every frame. A missing or hidden target is not followed.</summary>
public sealed class Transformer_CopyTarget : Component
{
    private RectTransform? _rectTransform;
    private Vector2 _anchoredPosition;
    private Vector3 _localScale;

    public RectTransform? Target { get; set; }
    public bool UpdateOnlyOnChange { get; set; } = true;

    protected override void Awake()
    {
        _rectTransform = GameObject.GetOrAddComponent<RectTransform>();
        _anchoredPosition = _rectTransform.AnchoredPosition;
        _localScale = Transform.LocalScale;
    }

    protected override void LateUpdate()
    {
        if (Target is null || Target.IsDestroyed || !Target.GameObject.ActiveInHierarchy || _rectTransform is null)
            return;
        if (Target.Transform.LocalScale != _localScale || !UpdateOnlyOnChange)
        {
            _localScale = Target.Transform.LocalScale;
            Transform.LocalScale = _localScale;
        }
        if (Target.AnchoredPosition != _anchoredPosition || !UpdateOnlyOnChange)
        {
            _anchoredPosition = Target.AnchoredPosition;
            _rectTransform.AnchoredPosition = _anchoredPosition;
        }
    }
}
