namespace Fashion;

public sealed partial class FashionManager
{
    private AvatarEditUIIconsScriptableObject? _avatarEditIcons;

    /// <summary>The icons and swatches of the avatar edit menus, drawn from the built-in art on first use.</summary>
    public AvatarEditUIIconsScriptableObject AvatarEditIcons => _avatarEditIcons ??= AvatarEditUIIconsScriptableObject.Create(Runtime);
}
