/*
 * Holds one attribute and option index and keeps three things in agreement: the toggle's on-state,
 * the selection ring and the MAIN avatar. Create builds the parts, then Init must give the toggle
 * its attribute, index and group before it is used. A tap goes through OnValueChange to ChangeTo,
 * which applies the option and, for a size, redraws the pictures that depend on it. In the other
 * direction ShowSelection copies the avatar's state silently, while UpdateSelection copies it with
 * events, so a toggle that comes on applies its option again.
 */
using Engine.Threading;
using Engine.UI;

namespace Fashion;

/// <summary>One option of an avatar attribute: a size, torso, hips or hair style shown by its picture and caption, or a colour
/// swatch. Turning it on applies the option to the MAIN avatar at once; while the onboarding runs it also feeds its hints.</summary>
public sealed class AvatarEditToggle : Component
{
    public const float Width = 112;

    private FashionAvatarAttribute _attribute;
    private int _index;
    private bool _isSelected;
    /// <summary>
    /// Limits _onFirstSelection to one call per Init, whether ChangeTo or UpdateSelection gets
    /// there first.
    /// </summary>
    private bool _hasDoneFirstSelection;
    private Action? _onFirstSelection;
    private ToggleGroup? _toggleGroup;

    public Toggle? Toggle { get; set; }
    public Image? Icon { get; set; }
    public Image? Background { get; set; }
    public TextElement? Caption { get; set; }
    public GameObject? SelectedView { get; set; }

    public FashionAvatarAttribute Attribute => _attribute;
    public int Index => _index;
    public bool IsSelected => _isSelected;

    /// <summary>A new toggle under a line: the frame, the picture, the caption, and over them the glowing ring and tick of the selection.</summary>
    public static AvatarEditToggle Create(Component line, float width = Width)
    {
        var art = AvatarEditToggleArt.Build(line, "AvatarEditToggle", width);
        var toggle = art.Rect.GameObject.AddComponent<Toggle>();
        return art.Rect.GameObject.AddComponent<AvatarEditToggle>(t =>
            (t.Toggle, t.Icon, t.Background, t.Caption, t.SelectedView) = (toggle, art.Icon, art.Background, art.Caption, art.Selected));
    }

    /// <summary>
    /// The attribute and index are stored first because the caption, the picture and the selection
    /// are all looked up from them. Each call adds a listener, so a toggle is meant to be
    /// initialised once.
    /// </summary>
    public void Init(FashionAvatarAttribute attribute, int index, ToggleGroup toggleGroup, float toggleHeight, Action? onFirstSelection)
    {
        _onFirstSelection = onFirstSelection;
        _attribute = attribute;
        _index = index;
        var rect = GetComponent<RectTransform>()!;
        rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, toggleHeight);
        GameObject.Name = $"AvatarEditToggle_{attribute}_{index}";
        if (Caption is not null)
            Caption.Text = AvatarEditUIIconsScriptableObject.GetCaption(attribute, index);
        SetIconImage();
        SetSelection();
        _toggleGroup = toggleGroup;
        // During onboarding no size is shown as chosen, although the avatar already has one, so
        // the player has to pick.
        if (AvatarCreationManager.IsRunning && attribute == FashionAvatarAttribute.Size)
            _isSelected = false;
        SelectedView?.SetActive(_isSelected);
        // The starting state is set before the listener and the group are attached, so building a
        // page applies nothing to the avatar.
        Toggle!.SetIsOnWithoutNotify(_isSelected);
        Toggle.OnValueChanged.AddListener(OnValueChange);
        Toggle.Group = toggleGroup;
        _hasDoneFirstSelection = false;
    }

    public void SetIconImage()
    {
        if (FashionManager.Instance?.AvatarEditIcons is not { } icons)
            return;
        // Attributes with a colour reference are swatches: the picture is hidden and the
        // background, stripped of its sprite, is filled with the option's colour.
        if (icons.Reference(_attribute) is not null)
        {
            Icon?.GameObject.SetActive(false);
            if (Background is not null)
                (Background.Sprite, Background.Color) = (null, icons.GetColor(_attribute, _index));
            return;
        }
        // Pictures are looked up by the MAIN avatar's size as well as the option, which is why a
        // change of size has to redraw them.
        if (icons.GetSpriteAndColor(_attribute, _index, MainAvatar.Size) is not { } visual || Icon is null)
            return;
        Icon.GameObject.SetActive(visual.Sprite is not null);
        if (visual.Sprite is not null)
            Icon.Sprite = visual.Sprite;
        Icon.Color = visual.Color;
        if (_attribute == FashionAvatarAttribute.Hair)
            ShowTopOfPicture(Icon.GetComponent<RectTransform>()!);
    }

    /// <summary>Hair pictures are whole-avatar layers: the frame shows their top, where the hair is, three times as large.</summary>
    private static void ShowTopOfPicture(RectTransform icon)
    {
        // (112 - 40) * 3.2 = 230.4 high, and half that, 115.2, wide, in a picture area 72 high.
        const float height = (Width - 40) * 3.2f;
        (icon.AnchorMin, icon.AnchorMax) = (new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0.5f));
        icon.SizeDelta = new System.Numerics.Vector2(height / 2, height);
        // The centre goes to 36 - 115.2 + 4 = -75.2, which puts the picture's top at 40, 4 above
        // the area's upper edge at 36; the mask cuts off what lies outside.
        icon.AnchoredPosition = new System.Numerics.Vector2(0, (Width - 40) / 2 - height / 2 + 4);
    }

    /// <summary>Only the pictures that depend on the body size are redrawn.</summary>
    public void UpdateIconImage()
    {
        if (_attribute is FashionAvatarAttribute.Torso or FashionAvatarAttribute.Hips or FashionAvatarAttribute.Hair)
            SetIconImage();
    }

    /// <summary>
    /// Changes only the flag; callers bring the ring and the toggle in line. The avatar keeps
    /// colours as values on a scale, so they are turned into an index before comparing, and without
    /// the icons no swatch counts as selected.
    /// </summary>
    public void SetSelection()
    {
        var avatar = MainAvatar;
        var icons = FashionManager.Instance?.AvatarEditIcons;
        _isSelected = _attribute switch
        {
            FashionAvatarAttribute.Size => (int)avatar.Size == _index,
            FashionAvatarAttribute.Torso => (int)avatar.Torso == _index,
            FashionAvatarAttribute.Hips => (int)avatar.Hips == _index,
            FashionAvatarAttribute.Hair => (int)avatar.Hair == _index,
            FashionAvatarAttribute.EyeColor => icons?.EyeColorReference.GetIndex(avatar.EyeColor) == _index,
            FashionAvatarAttribute.HairColor => icons?.HairColorReference.GetIndex(avatar.HairColor) == _index,
            _ => false,
        };
    }

    /// <summary>Shows the MAIN avatar's choice without a tap; a size the player has not yet picked during creation stays off.</summary>
    public void ShowSelection()
    {
        if (AvatarCreationManager.IsRunning && _attribute == FashionAvatarAttribute.Size)
            return;
        SetSelection();
        SelectedView?.SetActive(_isSelected);
        Toggle?.SetIsOnWithoutNotify(_isSelected);
    }

    /// <summary>Follows the MAIN avatar: a change of the on-state runs as a tap would.</summary>
    public void UpdateSelection()
    {
        SetSelection();
        // Once a choice is being followed, the group may no longer return to having nothing on.
        if (_toggleGroup is not null)
            _toggleGroup.AllowSwitchOff = false;
        SelectedView?.SetActive(_isSelected);
        // Set with notification, so a toggle that comes on here passes through ChangeTo; an
        // unchanged one does not.
        if (Toggle is not null)
            Toggle.IsOn = _isSelected;
        // Runs for unselected toggles too, so following the avatar counts as a first selection for
        // each toggle updated.
        if (AvatarCreationManager.IsRunning && !_hasDoneFirstSelection)
        {
            _hasDoneFirstSelection = true;
            _onFirstSelection?.Invoke();
        }
        if (_isSelected && _attribute == FashionAvatarAttribute.Size)
            RefreshIcons();
    }

    public void OnValueChange(bool isOn) => ChangeTo(isOn).Forget("[AvatarEdit] avatar option change");

    public void ApplyAvatarChange(ref FashionAvatarData avatar)
    {
        var icons = FashionManager.Instance?.AvatarEditIcons;
        // The index is cast straight to the enum, so the order of the options must match the
        // enum's numbers. Colours are stored as the reference's percent value, and stay unchanged
        // when there are no icons.
        switch (_attribute)
        {
            case FashionAvatarAttribute.Size:
                avatar.Size = (FashionAvatarSize)_index;
                break;
            case FashionAvatarAttribute.Torso:
                avatar.Torso = (FashionAvatarTorso)_index;
                break;
            case FashionAvatarAttribute.Hips:
                avatar.Hips = (FashionAvatarHips)_index;
                break;
            case FashionAvatarAttribute.Hair:
                avatar.Hair = (FashionAvatarHair)_index;
                break;
            case FashionAvatarAttribute.EyeColor when icons is not null:
                avatar.EyeColor = icons.EyeColorReference.GetPercentValue(_index);
                break;
            case FashionAvatarAttribute.HairColor when icons is not null:
                avatar.HairColor = icons.HairColorReference.GetPercentValue(_index);
                break;
        }
    }

    private async Task ChangeTo(bool isOn)
    {
        _isSelected = isOn;
        SelectedView?.SetActive(isOn);
        if (_toggleGroup is not null)
            _toggleGroup.AllowSwitchOff = false;
        // The toggle being switched off stops here; only the one switched on writes its option to
        // the avatar.
        if (!isOn)
            return;
        if (AvatarCreationManager.IsRunning)
        {
            AvatarCreationManager.Existing?.OnAnyEditToggleClicked();
            if (!_hasDoneFirstSelection)
            {
                _hasDoneFirstSelection = true;
                _onFirstSelection?.Invoke();
            }
        }
        // Awaited so that the icon refresh below reads the avatar after the new size has been
        // applied.
        if (FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN) is { } view)
            await view.ApplyAvatarChange(ApplyAvatarChange);
        FashionOutfitViewManager.Existing?.ApplyChange(FashionOutfitViewContext.MAIN);
        if (_attribute == FashionAvatarAttribute.Size)
            RefreshIcons();
    }

    private void RefreshIcons()
    {
        if (AvatarCreationManager.IsRunning && AvatarCreationManager.Existing is { } creation)
        {
            creation.UpdateToggleIcons();
            // The index stands for a body size here, since both callers check for the Size
            // attribute first.
            creation.SetSilhouette(_index);
        }
        else
            AvatarEditDialogController.UpdateToggleIcons();
    }

    private static FashionAvatarData MainAvatar =>
        FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)?.GetOutfitData().Avatar ?? FashionAvatarData.Default;
}
